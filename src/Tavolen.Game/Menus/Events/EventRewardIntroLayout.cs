/*
 * Builds an event's reward preview under the overlay and leaves it hidden. Build makes the panel,
 * one card per entry of SlotX, the countdown label and the buttons, then hands them to the
 * controller, whose Init fills and shows them. Play and close both run the controller's closing
 * routine, and Play also calls openMap with the event id.
 */
using System.Numerics;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Events;

/// <summary>Builds the hidden reward preview of an event: its cards, the time left, Play and close.</summary>
public static class EventRewardIntroLayout
{
    private static readonly Vector2 CardSize = new(11f, 7.2f);
    private static readonly Vector2 TileSize = new(2.7f, 2.8f);
    /// <summary>
    /// The order is a contract with Init, which picks slots by index: one kind takes 0, two take 1
    /// and 2, more start at 3. Tiles are 2.7 wide, so the pair, 3.3 apart, keeps a gap of 0.6.
    /// </summary>
    private static readonly float[] SlotX = [0f, -1.65f, 1.65f, -3.2f, 0f, 3.2f];

    public static EventRewardIntroController Build(Node overlay, int eventId, Action<int> openMap)
    {
        var holder = UiKit.Child(overlay, "EventRewardIntro" + eventId);
        var parts = MenuUi.Panel(holder, "event_intro_title", "Event rewards", CardSize);
        MenuUi.Text(UiKit.Child(parts.Body, "Name", 0f, 2.35f), "res_name_" + eventId, string.Empty, 52f, UiKit.Ink,
            new Vector2(9.6f, 0.75f), outline: false);
        var cards = SlotX.Select((x, i) => Card(parts.Body, i, x)).ToList();
        var countDown = UiKit.Text(UiKit.Child(parts.Body, "EndsIn", 0f, -1.55f), string.Empty, 44f, UiKit.Ink,
            new Vector2(8f, 0.6f), outline: false);
        var play = MenuUi.MainButton(UiKit.Child(parts.Body, "PlayAt", 0f, -2.6f), "level_play", "Play",
            new Vector2(4.2f, 1.2f));
        play.Node.Tag = "EventIntroPlay";
        var intro = holder.AddComponent(new EventRewardIntroController
        {
            eventId = eventId,
            rewardElements = cards,
            countDownText = countDown,
            Root = parts.Root,
            Animator = parts.Animator,
            OpenMap = openMap,
        });
        // Wired after the controller exists, since its required members need the finished widgets
        // first.
        play.OnClick += intro.OnClickPlay;
        parts.Close.OnClick += intro.OnClickClose;
        parts.Root.SetActive(false);
        return intro;
    }

    private static RewardCard Card(Node body, int index, float x)
    {
        var slot = UiKit.Child(body, "Slot" + index, x, 0.45f);
        UiKit.Picture(slot, RewardArt.Tile, TileSize, 40f);
        var icon = UiKit.Picture(UiKit.Child(slot, "IconAt", 0f, 0.3f), RewardArt.Gold, new Vector2(1.5f));
        var amount = UiKit.Text(UiKit.Child(slot, "Amount", 0f, -0.9f), "0", 44f, UiKit.White,
            new Vector2(2.5f, 0.65f));
        // Init switches on just the slots it fills, after setting their icon and amount.
        slot.SetActive(false);
        return new RewardCard(slot, icon, amount);
    }
}
