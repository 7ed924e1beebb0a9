using Tavolen.Game.Menus.Levels;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// A nudge for a player who lingers on the level detail: after a few seconds the hand points at Play, and a tap
/// starts the level. A screen that wants it puts one in; nothing records it.
/// </summary>
public sealed class PlayBtnTutorialPanel : MenuTutorialPanel
{
    public const string TextKey = "tut_play_button";
    private const double ShowDelay = 4;

    public required LevelSelectorController Starter { get; init; }

    protected override bool SoundWithFirstStep => true;

    /// <summary>Puts the nudge over a level detail's Play.</summary>
    public static PlayBtnTutorialPanel Spawn(Scene scene, LevelSelectorController starter) =>
        Place(scene, new PlayBtnTutorialPanel { Starter = starter });

    /// <summary>Play on the detail: the level starts.</summary>
    public void OnClick()
    {
        TutorialEvents.Report(Runtime, TutorialEvents.PlayButton);
        Starter.OnClickPlay();
    }

    protected override IReadOnlyList<MenuTutorialStep> BuildSteps() =>
        [new(() => Visible(Starter.PlayButton.Node), TextKey, OnClick, ShowDelay)];
}
