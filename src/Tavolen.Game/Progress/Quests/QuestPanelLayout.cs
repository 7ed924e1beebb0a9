/*
 * Assembles the node tree of the daily quest panel and hands its labels, bars and buttons to the
 * controllers that run it. Spawn builds the header, then one row per entry of RowY, then the chest
 * strip; BuildChest comes last because it creates the panel controller, which takes the earlier
 * pieces. Row gives each quest row its own element controller. Click handlers are attached only
 * after the controller they call exists. The class holds no state beyond its layout constants, so
 * every Spawn yields an independent panel.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Game.Menus;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Quests;

/// <summary>Builds the quest panel: the countdown, three quest rows and the chest strip.</summary>
public static class QuestPanelLayout
{
    private static readonly Vector2 CardSize = new(15f, 9.3f);
    private static readonly Vector2 RowSize = new(13.8f, 1.75f);
    private static readonly Vector2 SmallButton = new(2.6f, 1.05f);
    /// <summary>
    /// Y positions of the rows from top to bottom; an entry's place in the array becomes the quest
    /// index. The step of 1.9 less the row height of 1.75 leaves a gap of 0.15, so a taller RowSize
    /// needs a wider step.
    /// </summary>
    private static readonly float[] RowY = [2.05f, 0.15f, -1.75f];
    private static readonly SKColor Wood = new(0x8a, 0x4b, 0x2a);

    public static QuestPanelController Spawn(Node parent, RewardPanelController dialog)
    {
        var parts = MenuUi.Panel(parent, "daily_quests", "Daily quests", CardSize);
        var head = UiKit.Child(parts.Body, "Head", 0f, 3.65f);
        // The title is aligned right and the countdown left, so the two meet at a fixed seam
        // however long either text gets. Their nodes stand 5.2 apart and their half widths are 2.8
        // and 2.1, which leaves 0.3 between the boxes.
        var title = MenuUi.Text(UiKit.Child(head, "Title", -1.9f, 0f), "daily_tittle_mission_end", "QUESTS END IN",
            36f, Wood, new Vector2(5.6f, 0.6f), outline: false);
        title.Horizontal = HorizontalAlign.Right;
        var countDown = UiKit.Text(UiKit.Child(head, "CountDown", 3.3f, 0f), "0h 0m 0s", 40f, UiKit.Ink,
            new Vector2(4.2f, 0.6f), outline: false);
        countDown.Horizontal = HorizontalAlign.Left;
        // ToList runs Row once per entry here and now; a lazy sequence would build fresh nodes
        // each time it was enumerated.
        var rows = RowY.Select((y, i) => Row(parts.Body, i, y)).ToList();
        var panel = BuildChest(parts, dialog, title, countDown, rows);
        // Close can be wired only now, because its handler belongs to the controller that
        // BuildChest has just created.
        parts.Close.OnClick += panel.OnClickClose;
        return panel;
    }

    private static QuestPanelController BuildChest(UiPanel parts, RewardPanelController dialog, Label title,
        Label countDown, List<QuestElementController> rows)
    {
        var strip = UiKit.Child(parts.Body, "Chest", 0f, -3.45f);
        var box = UiKit.Picture(UiKit.Child(strip, "Box", -5.6f, 0.1f), RewardArt.Chest, new Vector2(1.7f));
        var bar = UiKit.Bar(UiKit.Child(strip, "BarAt", -1.5f, 0.25f), new Vector2(5.6f, 0.62f), caption: false);
        var progress = UiKit.Text(UiKit.Child(strip, "Progress", -1.5f, -0.45f), "", 32f, Wood,
            new Vector2(5.6f, 0.5f), outline: false);
        // The guide, the claim button and the tick all stand at 4.4, 0 and overlap when shown
        // together. Nothing is hidden here; the controller receives all three nodes and so can
        // switch between them.
        var guide = UiKit.Child(strip, "Guide", 4.4f, 0f);
        MenuUi.Text(guide, "quest_guide", "Claim all three for the chest", 32f, Wood, new Vector2(4.6f, 1f),
            outline: false).Overflow = TextOverflow.Wrap;
        var claim = MenuUi.MainButton(UiKit.Child(strip, "ClaimAt", 4.4f, 0f), "reward_claim", "Claim", SmallButton);
        var tick = UiKit.Child(strip, "Tick", 4.4f, 0f);
        UiKit.Picture(tick, RewardArt.Tick, new Vector2(1.1f));
        // The component goes on the root of the panel, not on the chest strip, since it also holds
        // the header labels, the rows and the animator.
        var panel = parts.Root.AddComponent(new QuestPanelController
        {
            questTittle = title,
            countDownText = countDown,
            questProgressText = progress,
            claimBtn = claim.Node,
            tick = tick,
            guideText = guide,
            progressMask = bar,
            giftBox = box,
            Anim = parts.Animator,
            RewardDialog = dialog,
            Rows = rows,
        });
        claim.Node.Tag = "Open chest";
        claim.OnClick += panel.OnClickClaim;
        return panel;
    }

    /// <summary>
    /// Builds one quest row and its controller. Name, description, progress and reward start as
    /// empty texts, and their labels are passed to the element so that it can fill them.
    /// </summary>
    private static QuestElementController Row(Node body, int index, float y)
    {
        var row = UiKit.Child(body, "Quest" + index, 0f, y);
        UiKit.Picture(row, RewardArt.Tile, RowSize, 40f);
        var name = UiKit.Text(UiKit.Child(row, "Name", -3.1f, 0.42f), "", 40f, UiKit.White, new Vector2(7f, 0.6f));
        name.Horizontal = HorizontalAlign.Left;
        var text = UiKit.Text(UiKit.Child(row, "Description", -3.1f, -0.1f), "", 30f, Wood, new Vector2(7f, 0.45f),
            outline: false);
        text.Horizontal = HorizontalAlign.Left;
        var bar = UiKit.Bar(UiKit.Child(row, "BarAt", -3.1f, -0.6f), new Vector2(7f, 0.48f), caption: false);
        // The progress label is a child of the bar's node, so it moves with the bar; the bar's own
        // caption is turned off to leave room for it.
        var progress = UiKit.Text(UiKit.Child(bar.Node, "Progress"), "", 28f, UiKit.White, new Vector2(6.6f, 0.42f));
        var reward = UiKit.Child(row, "Reward", 2.2f, 0f);
        UiKit.Picture(UiKit.Child(reward, "Coin", -0.55f, 0f), RewardArt.Gold, new Vector2(0.8f));
        var amount = UiKit.Text(UiKit.Child(reward, "Amount", 0.45f, 0f), "", 40f, UiKit.White,
            new Vector2(1.3f, 0.6f));
        var claim = MenuUi.MainButton(UiKit.Child(row, "ClaimAt", 5.2f, 0f), "reward_claim", "Claim", SmallButton);
        // Claim, ruby swap, video swap and tick share the point 5.2, 0, so a row has room for one
        // of them at a time. The element gets all four nodes to choose from.
        var swap = SwapButton(row);
        var videoSwap = VideoSwapButton(row);
        var tick = UiKit.Child(row, "Tick", 5.2f, 0f);
        UiKit.Picture(tick, RewardArt.Tick, new Vector2(1f));
        // questIndex counts from 0, while the ad place and the tags count from 1: the first row
        // has index 0, AdsPlace(1) and the tag "Claim quest 1".
        var element = row.AddComponent(new QuestElementController
        {
            questIndex = index,
            adsName = QuestController.AdsPlace(index + 1),
            tittle = name,
            description = text,
            progressText = progress,
            rewardText = amount,
            progressBar = bar,
            claimBtn = claim.Node,
            rubyRefreshBtn = swap.Node,
            adsRefreshBtn = videoSwap.Node,
            tickIcon = tick,
        });
        claim.Node.Tag = "Claim quest " + (index + 1);
        swap.Node.Tag = "Swap quest " + (index + 1);
        claim.OnClick += element.OnClickClaim;
        videoSwap.Node.Tag = "Video swap quest " + (index + 1);
        swap.OnClick += element.OnClickRubyRefresh;
        videoSwap.OnClick += element.OnClickAdsRefresh;
        return element;
    }

    /// <summary>The swap for a video: the play mark where the ruby swap shows its price, on the other side.</summary>
    private static Button VideoSwapButton(Node row)
    {
        var button = MenuUi.SecondaryButton(UiKit.Child(row, "VideoSwapAt", 5.2f, 0f), "quest_swap", "Swap",
            SmallButton);
        var label = button.Node.GetComponentInChildren<Label>()!;
        label.Node.LocalPosition = label.Node.LocalPosition with { X = 0.3f };
        // Narrowing the box makes room for the play mark: centred at 0.3 and 1.75 wide, the label
        // begins at -0.575, just where the mark, 0.55 wide at -0.85, ends.
        label.Box = new Vector2(1.75f, label.Box.Y);
        UiKit.Picture(UiKit.Child(button.Node.Find("Face")!, "Play", -0.85f, 0.08f), Store.Offers.OfferArtIds.Play,
            new Vector2(0.55f));
        return button;
    }

    /// <summary>
    /// Builds the swap paid in rubies: the label moves left and a ruby with its price takes the
    /// right side of the button face.
    /// </summary>
    private static Button SwapButton(Node row)
    {
        var button = MenuUi.SecondaryButton(UiKit.Child(row, "SwapAt", 5.2f, 0f), "quest_swap", "Swap",
            SmallButton);
        // The label must be looked up before the price is added, because the price brings a second
        // Label under the same button.
        var label = button.Node.GetComponentInChildren<Label>()!;
        label.Node.LocalPosition = label.Node.LocalPosition with { X = -0.35f };
        label.Box = new Vector2(1.5f, label.Box.Y);
        var price = UiKit.Child(button.Node.Find("Face")!, "Price", 0.75f, 0.08f);
        UiKit.Picture(UiKit.Child(price, "Ruby", -0.05f, 0f), RewardArt.Ruby, new Vector2(0.55f));
        // The price is a literal and its label is not passed to the element, so this text has to
        // be kept equal to what a swap costs.
        UiKit.Text(UiKit.Child(price, "Amount", 0.4f, 0f), "5", 36f, UiKit.White, new Vector2(0.5f, 0.5f));
        return button;
    }
}
