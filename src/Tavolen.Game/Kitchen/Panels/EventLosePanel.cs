using System.Numerics;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Progress.Events;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>The lost event level's panel: the strip of five levels, Replay for one energy, or the map.</summary>
public sealed class EventLosePanel : KitchenPanel
{
    public Label? countDownText { get; set; }

    public EventLevelStrip? Strip { get; private set; }

    public void Create()
    {
        var view = Build(Runtime.Text.Get("lose_title", "Level Failed"), new Vector2(8.6f, 6f));
        view.Close.Node.SetActive(false);
        UiKit.Text(UiKit.Child(view.Body, "Message", 0f, 1.7f),
            Runtime.Text.Get("event_lose_message", "So close! Try the level again."), 48f, UiKit.Ink,
            new Vector2(7.4f, 0.8f), outline: false);
        Strip = EventLevelStrip.Build(view.Body, 0.2f);
        AddButton(Runtime.Text.Get("lose_replay", "Replay"), -1.9f, -1.7f, OnClickReplay).Node.Tag = "Replay";
        AddButton(Runtime.Text.Get("event_to_map", "Map"), 1.9f, -1.7f, OnClickMap, main: false).Node.Tag = "Map";
        PanelChef.Add(view.Card);
    }

    /// <summary>Shows the strip; the objective and the condition are not repeated here.</summary>
    public void Init(int objectiveType, string objectiveProgress, bool isConditionViolate, int conditionType)
    {
        Open();
        if (KitchenState.Level is { } level)
        {
            Strip?.Fill(level.chapter, level.id);
        }
    }

    /// <summary>Plays the event level again for one energy; with none left the refill panel opens instead.</summary>
    public void OnClickReplay()
    {
        if (!PayReplayEnergy())
        {
            return;
        }

        var events = EventDataController.Find();
        var chapter = KitchenState.Level?.chapter ?? events?.currentChapter ?? 0;
        if ((events?.GetGamePlayScene(chapter) ?? Runtime.Scenes.Active?.Name) is { } scene)
        {
            SceneController.Find()?.LoadScene(scene, true);
        }
    }

    private void OnClickMap() => SceneController.Find()?.LoadScene(WinPanelController.MainMenu, true);
}
