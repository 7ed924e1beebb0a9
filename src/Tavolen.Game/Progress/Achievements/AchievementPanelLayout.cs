/*
 * Builds the node trees of the achievement list in two stages. Build makes the hidden panel with
 * an empty scroll list; AchivementPanel calls Row for each achievement it shows when it first
 * opens. Row only lays out widgets with placeholder art and empty texts and hands them to an
 * ItemAchivement, whose SetUpData must run before the row shows real progress.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tavolen.Game.Menus;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Achievements;

/// <summary>Builds the achievement list and its rows.</summary>
public static class AchievementPanelLayout
{
    private static readonly Vector2 CardSize = new(15f, 9.3f);
    private static readonly Vector2 ListSize = new(14.2f, 7.9f);
    /// <summary>
    /// The height must stay below AchivementPanel.RowPitch: 1.8 against 1.95 leaves a gap of 0.15
    /// between rows.
    /// </summary>
    private static readonly Vector2 RowSize = new(13.8f, 1.8f);
    private static readonly Vector2 ClaimSize = new(2.5f, 1.05f);
    private static readonly SKColor Wood = new(0x8a, 0x4b, 0x2a);

    public static AchivementPanel Build(Node overlay)
    {
        var parts = MenuUi.Panel(overlay, "achievements", "Achievements", CardSize);
        var listAt = UiKit.Child(parts.Body, "List", 0f, 0.05f);
        var list = listAt.AddComponent(new ScrollView { Size = ListSize });
        var content = UiKit.Child(listAt, "Content");
        list.Content = content;
        var panel = parts.Root.AddComponent(new AchivementPanel
        {
            Anim = parts.Animator,
            List = list,
            Conten = content,
        });
        parts.Close.OnClick += panel.OnHide;
        // The panel starts inactive, and its OnShow activates it and creates the rows.
        parts.Root.SetActive(false);
        return panel;
    }

    public static ItemAchivement Row(Node content, AchivementPanel panel, AchivementID id)
    {
        // The node is named by the enum's number and the claim button tagged by its name, and the
        // two differ: Achivement_1 gives node "0" and tag "Claim Achivement_1".
        var row = UiKit.Child(content, ((int)id).ToString(CultureInfo.InvariantCulture));
        UiKit.Picture(row, RewardArt.Tile, RowSize, 40f);
        var medal = UiKit.Picture(UiKit.Child(row, "Medal", -6.05f, 0.22f), RewardArt.Medal(0), new Vector2(1.15f));
        // ToList creates the three star nodes now and once; a lazy sequence would add new nodes
        // each time it was enumerated. Their x positions of -6.45, -6.05 and -5.65 centre them
        // under the medal.
        var stars = Enumerable.Range(0, 3).Select(i => UiKit.Picture(
            UiKit.Child(row, "Star" + i, -6.45f + (i * 0.4f), -0.54f), RewardArt.StarOff, new Vector2(0.38f))).ToList();
        var name = Left(UiKit.Text(UiKit.Child(row, "Name", -1.7f, 0.45f), "", 40f, UiKit.White,
            new Vector2(7.3f, 0.6f)));
        var des = Left(UiKit.Text(UiKit.Child(row, "Description", -1.7f, -0.05f), "", 30f, Wood,
            new Vector2(7.3f, 0.45f), outline: false));
        var bar = UiKit.Bar(UiKit.Child(row, "BarAt", -1.7f, -0.55f), new Vector2(7.3f, 0.46f), caption: false);
        var complete = UiKit.Text(UiKit.Child(bar.Node, "Count"), "", 28f, UiKit.White, new Vector2(6.8f, 0.42f));
        var reward = UiKit.Child(row, "Reward", 3.15f, 0f);
        UiKit.Picture(UiKit.Child(reward, "Ruby", -0.45f, 0f), RewardArt.Ruby, new Vector2(0.75f));
        var ruby = UiKit.Text(UiKit.Child(reward, "Amount", 0.45f, 0f), "", 40f, UiKit.White, new Vector2(1f, 0.6f));
        var claim = MenuUi.MainButton(UiKit.Child(row, "ClaimAt", 5.4f, 0f), "reward_claim", "Claim", ClaimSize);
        claim.Node.Tag = "Claim " + id;
        // This greyed button shares the claim button's place and size, and SetUpData activates at
        // most one of the two. Its label gets the same text key as the claim button, so both read
        // alike in each language.
        var disabled = UiKit.SecondaryButton(UiKit.Child(row, "WaitAt", 5.4f, 0f), "Claim", ClaimSize);
        disabled.Interactable = false;
        disabled.Node.AddComponent(new CanvasGroup { Opacity = 0.55f });
        disabled.Node.GetComponentInChildren<Label>()!.TextKey = "reward_claim";
        var item = row.AddComponent(new ItemAchivement
        {
            Id = id,
            txtName = name,
            txtDes = des,
            txtRuby = ruby,
            txtComplete = complete,
            imgMedal = medal,
            imgStars = stars,
            Reward = reward,
            BtnClaim = claim.Node,
            BtnClaimDisable = disabled.Node,
            progressBar = bar,
            Panel = panel,
        });
        claim.OnClick += item.OnBtnClaimClick;
        return item;
    }

    private static Label Left(Label label)
    {
        label.Horizontal = HorizontalAlign.Left;
        return label;
    }
}
