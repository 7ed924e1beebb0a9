using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Progress.Quests;

/// <summary>Shows the menu's quest button only once today's quests are set up.</summary>
public sealed class QuestButtonSwitch : Component
{
    public required Node Button { get; init; }

    protected override void Update() => Button.SetActive(QuestController.Find()?.HasSetUp == true);
}
