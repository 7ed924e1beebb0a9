/*
 * Stops game time and offers boosters, with a second page that confirms leaving. Init sets the
 * time scale to 0 and opens the first page; Exit swaps in the quit page without ending the pause.
 * Chosen boosters wait in activeItems and are spent only when the player continues, from either
 * page. Both pages share isTouch through Answer, and each way out must set the time scale back to
 * 1. Waits made during the pause use real time, since game time stands still.
 */
using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Kitchen.Items;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Menus.Levels;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>
/// The pause panel: game time stops, boosters may be switched on for the rest of the level, and its second page
/// confirms quitting the level.
/// </summary>
public sealed class PausePanelController : KitchenPanel
{
    /// <summary>
    /// Real seconds the pause must last before the ad is requested.
    /// </summary>
    private const double InterstitialDelay = 1;
    private const string BoostKey = "boost";

    /// <summary>
    /// The first page's root, the same node as View.Root, so the base class's Close hides it too.
    /// </summary>
    public Node? pausePanel { get; private set; }

    /// <summary>
    /// The confirmation page, which the base class does not know; this class shows, animates and
    /// hides it.
    /// </summary>
    public UiPanel? quitPanel { get; private set; }

    public Label? message { get; private set; }

    /// <summary>Boosters switched on during this pause, in the order they were switched on.</summary>
    public List<int> activeItems { get; private set; } = [];

    public List<GamePlayItemBtn> toggles { get; } = [];

    /// <summary>An interstitial asked for once the pause has lasted a second; leaving sooner cancels it.</summary>
    private Routine? interstitial;

    /// <summary>Tells when a locked booster of the panel unlocks.</summary>
    public ItemMessagePanel? itemMessages { get; private set; }

    public void Create(IEnumerable<int> boosters)
    {
        var view = Build(Runtime.Text.Get("pause_title", "Paused"), new Vector2(9f, 6.4f));
        pausePanel = view.Root;
        message = UiKit.Text(UiKit.Child(view.Body, "Title", 0f, 2f), "", 52f, UiKit.Ink, new Vector2(7f, 0.8f),
            outline: false);
        var ids = boosters.ToArray();
        for (var i = 0; i < ids.Length; i++)
        {
            // Centres the row on x 0 with 1.9 between items: four boosters stand at -2.85, -0.95,
            // 0.95 and 2.85.
            var node = UiKit.Child(view.Body, $"Booster{ids[i]}", (i - ((ids.Length - 1) / 2f)) * 1.9f, 0.5f);
            // A copy per pass, so that each handler keeps its own id; a handler that used i would
            // see its value after the loop.
            var id = ids[i];
            var toggle = node.AddComponent(new GamePlayItemBtn { itemId = id, pausePanel = this });
            toggle.Build();
            toggle.onClickBuy += () => OnClickOpenBuyItemPanel(id);
            toggles.Add(toggle);
        }

        AddButton(Runtime.Text.Get("pause_continue", "Continue"), 1.9f, -1.8f, OnClickContinue).Node.Tag =
            "Continue";
        AddButton(Runtime.Text.Get("pause_exit", "Quit"), -1.9f, -1.8f, OnClickExit, main: false).Node.Tag = "Exit";
        // Made with UiKit.Panel and not Build, which would replace View with this page. Its
        // buttons are therefore wired to Answer by hand.
        quitPanel = UiKit.Panel(Node, Runtime.Text.Get("quit_title", "Leave the level?"), new Vector2(8f, 4.6f));
        quitPanel.Close.OnClick += () => Answer(OnClickContinue);
        UiKit.Text(UiKit.Child(quitPanel.Body, "Warning", 0f, 0.8f), Runtime.Text.Get("quit_message",
            "Your progress in this level will be lost."), 44f, UiKit.Ink, new Vector2(6.6f, 1.2f), outline: false);
        var quit = UiKit.MainButton(quitPanel.Body, Runtime.Text.Get("quit_confirm", "Leave"), new Vector2(3.6f, 1.2f));
        quit.Node.LocalPosition = new Vector3(0f, -1f, 0f);
        quit.Node.Tag = "Leave";
        quit.OnClick += () => Answer(OnClickQuit);
        quitPanel.Root.SetActive(false);
        itemMessages = ItemMessageLayout.Build(Node);
        // The message panel is built after the toggles, so they receive it here.
        toggles.ForEach(t => t.messages = itemMessages);
    }

    /// <summary>Opens the panel over the stopped game.</summary>
    public void Init()
    {
        // Ignores the call while either page is showing, or when the game controller forbids
        // pausing. A second run would empty activeItems and start another ad timer.
        if (pausePanel?.ActiveSelf == true || quitPanel?.Root.ActiveSelf == true
            || GameController.Find() is { CanPause: false })
        {
            return;
        }

        Time.TimeScale = 0f;
        var level = KitchenState.Level;
        // The saved level state plus one, so a level with state 0 shows 1 and one with state 2
        // shows 3. No level, or no saved data, also gives 1.
        var star = level is null ? 1 : (DataController.Find()?.GetLevelState(level.chapter, level.id) ?? 0) + 1;
        if (message is not null)
        {
            message.Text = string.Format(Runtime.Text.Get("level_x", "Level {0} - {1}"), level?.id ?? 1, star);
        }

        activeItems = [];
        Open();
        toggles.ForEach(t => t.Refresh());
        interstitial = StartRoutine(DelayedInterstitial());
    }

    private static IEnumerator DelayedInterstitial()
    {
        yield return Wait.RealSeconds(InterstitialDelay);
        Store.Ads.AdsController.RequestInterstitial(KitchenState.Level, Store.Ads.AdsController.PauseTrigger);
    }

    /// <summary>
    /// Only notes the choice; nothing is spent until OnClickContinue, so RemoveItem can still take
    /// it back.
    /// </summary>
    public void AddItem(int itemId) => activeItems.Add(itemId);

    public void RemoveItem(int itemId) => activeItems.Remove(itemId);

    /// <summary>Offers three of the booster for rubies, over the pause panel.</summary>
    public void OnClickOpenBuyItemPanel(int itemId) =>
        GamePlayBuyItemPanelController.Spawn(itemId, Node.Parent ?? Node);

    /// <summary>
    /// Spends each chosen booster, handing it to the level and taking one from the player's stock,
    /// then ends the pause.
    /// </summary>
    private void OnClickContinue()
    {
        var data = DataController.Find();
        foreach (var id in activeItems)
        {
            Store.Analytics.GameAnalytics.LogEvent(Runtime, Store.Analytics.GameAnalytics.PausePanelEvent, BoostKey,
                id);
            LevelDataController.Find()?.AddItem(id);
            data?.UseItem(id, 1);
            data?.SaveData(true);
        }

        activeItems = [];
        StopRoutine(interstitial);
        quitPanel?.Animator.Play(BuiltInClips.Disappear);
        // Time restarts only after the closing animation, which Close measures in real time. The
        // quit page is hidden as well because Continue may have come from its close button.
        Close(() =>
        {
            Time.TimeScale = 1f;
            GameController.Find()?.DisplayActiveIcon();
            quitPanel?.Root.SetActive(false);
        });
    }

    /// <summary>
    /// Leaves activeItems and the stopped time as they are, so closing the quit page still
    /// continues the level with the chosen boosters.
    /// </summary>
    private void OnClickExit()
    {
        StopRoutine(interstitial);
        pausePanel?.SetActive(false);
        KitchenSfx.Play(Runtime, PopUpSound);
        quitPanel?.Root.SetActive(true);
        quitPanel?.Animator.Play(BuiltInClips.Appear);

        // Exit only turns the page: the quit page's own answers must still be taken.
        isTouch = false;
    }

    private void OnClickQuit()
    {
        // Set at once because this path does not go through Close.
        Time.TimeScale = 1f;
        LevelDataController.Find()?.ConsumeItems();
        if (LevelDataController.Find()?.currentLevel is { } level)
        {
            Store.Analytics.LevelReport.Quitted(Runtime, level);
        }

        SceneController.Find()?.LoadScene(WinPanelController.MainMenu, true);
    }

    /// <summary>
    /// The base version would close the card and leave the time scale at 0.
    /// </summary>
    protected override void OnClickClose() => Answer(OnClickContinue);
}
