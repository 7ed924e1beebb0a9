/*
 * Builds the nodes of the shared reward dialog once and leaves them hidden until
 * RewardPanelController.Init fills and shows them. Build makes the panel, its six slots through
 * Card and three buttons, then adds the controller and wires the clicks. The controller sits on
 * the holder while only the panel root under it is switched off.
 */
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Rewards;

/// <summary>Builds the reward dialog: a cream card with six card slots and a claim button, hidden at first.</summary>
public static class RewardPanelLayout
{
    private static readonly Vector2 CardSize = new(11f, 6.6f);
    private static readonly Vector2 TileSize = new(2.9f, 3.1f);
    private static readonly Vector2 IconSize = new(1.7f);
    private static readonly Vector2 AmountBox = new(2.6f, 0.7f);
    private static readonly Vector2 ClaimSize = new(4.2f, 1.25f);
    private const float RowY = 0.7f;
    private const float ClaimY = -1.95f;

    /// <summary>How far the plain claim and the video button stand from the middle when both show.</summary>
    private const float PairX = 2.3f;
    private const float AmountSize = 50f;

    /// <summary>The slots' x positions: one card, then two, then three.</summary>
    private static readonly float[] SlotX = [0f, -1.75f, 1.75f, -3.4f, 0f, 3.4f];

    public static RewardPanelController Build(Node overlay)
    {
        var holder = UiKit.Child(overlay, "RewardDialog");
        var parts = MenuUi.Panel(holder, "reward_title", "Your reward", CardSize);
        parts.Close.Node.SetActive(false);
        // Slot order must match SlotsByCount in the controller: slot 0 serves one card, 1 and 2 a
        // pair, 3 to 5 a trio. Two kinds of reward thus land at x -1.75 and 1.75.
        var cards = SlotX.Select((x, i) => Card(parts.Body, i, x)).ToList();
        var claim = MenuUi.MainButton(UiKit.Child(parts.Body, "ClaimAt", 0f, ClaimY), "reward_claim", "Claim",
            ClaimSize);
        // Init shows either the single claim in the middle or this one with the video button. At
        // 2.3 to each side and 4.2 wide, the pair keeps a gap of 0.4.
        var claim1 = MenuUi.MainButton(UiKit.Child(parts.Body, "Claim1At", -PairX, ClaimY), "reward_claim", "Claim",
            ClaimSize);
        var video = MenuUi.MainButton(UiKit.Child(parts.Body, "VideoAt", PairX, ClaimY), "reward_double",
            "Watch: x2", ClaimSize);
        video.Node.Tag = "Double reward";
        Store.Offers.IconButton.Add(video, Store.Offers.OfferArtIds.Play);
        // Booster props are launched as children of this holder and fly for at least a second,
        // while the root hides 0.2 seconds after a claim; under the root they would vanish with
        // it.
        var controller = holder.AddComponent(new RewardPanelController
        {
            rewardPanel = parts.Root,
            Anim = parts.Animator,
            claimBtn = claim,
            claim1Btn = claim1,
            videoRewardBtn = video,
            rewardElements = cards,
        });
        claim.OnClick += controller.OnClickClaim;
        claim1.OnClick += controller.OnClickClaim;
        video.OnClick += controller.OnClickWatchAds;
        parts.Root.SetActive(false);
        return controller;
    }

    private static RewardCard Card(Node body, int index, float x)
    {
        var slot = UiKit.Child(body, "Slot" + index, x, RowY);
        UiKit.Picture(slot, RewardArt.Tile, TileSize, 40f);
        var icon = UiKit.Picture(UiKit.Child(slot, "IconAt", 0f, 0.35f), RewardArt.Gold, IconSize);
        var amount = UiKit.Text(UiKit.Child(slot, "Amount", 0f, -1.0f), "0", AmountSize, UiKit.White, AmountBox);
        slot.SetActive(false);
        return new RewardCard(slot, icon, amount);
    }
}
