using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Progress.Events;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>
/// The won event level's panel: the level is marked won in the events' save, the strip shows the five levels
/// around it, and Continue goes back to the map. An event pays no gold and no experience.
/// </summary>
public sealed class EventWinPanelController : KitchenPanel
{
    public Label? countDownText { get; set; }

    public EventLevelStrip? Strip { get; private set; }

    public Button? continueBtn { get; private set; }

    public void Create()
    {
        var view = Build(Runtime.Text.Get("event_win_title", "Event level won!"), new Vector2(8.6f, 6f));
        view.Close.Node.SetActive(false);
        UiKit.Text(UiKit.Child(view.Body, "Message", 0f, 1.7f),
            Runtime.Text.Get("event_win_message", "One more key for the event!"), 48f, UiKit.Ink,
            new Vector2(7.4f, 0.8f), outline: false);
        Strip = EventLevelStrip.Build(view.Body, 0.2f);
        continueBtn = AddButton(Runtime.Text.Get("win_continue", "Continue"), 0f, -1.7f, OnClickContinue);
        continueBtn.Node.Tag = "Continue";
        PanelChef.Add(view.Card);
    }

    /// <summary>Marks the level won once in the events' save and shows the strip.</summary>
    public void Init(int goldCollected, int xpReward)
    {
        Open();
        if (KitchenState.Level is not { } level)
        {
            return;
        }

        if (LevelDataController.Find() is { } hand)
        {
            hand.lastestPassedLevel = level;
        }

        EventDataController.Find()?.SetLevelState(level.chapter, level.id, 1);
        Strip?.Fill(level.chapter, level.id);
    }

    private void OnClickContinue()
    {
        DataController.Find()?.SaveData(false);
        StartRoutine(Leave());
    }

    private IEnumerator Leave()
    {
        yield return Wait.RealSeconds(CloseSeconds);
        SceneController.Find()?.LoadScene(WinPanelController.MainMenu, false);
    }
}
