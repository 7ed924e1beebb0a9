/*
 * Shows a level-up pop-up and pays its ruby gift when the player claims it. Spawn builds the
 * nodes, adds the controller, wires the claim button and calls Init, which fills the texts and
 * plays the entrance. OnClickClaim pays and saves at once, then leaves a routine to wait, open the
 * next screen and destroy the panel. The claimed flag keeps the payment to one per panel.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Settings;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Rewards;

/// <summary>
/// The small pop-up for reaching a player level, with a ruby gift. Nothing in the menu opens it yet; it is
/// complete so that a level-up can show it.
/// </summary>
public sealed class LevelUpPanelController : Component
{
    private const int RatingLevel = 3;
    private const double CloseDelay = 1;
    private const double EffectSeconds = 1;
    private static readonly Vector2 CardSize = new(8.4f, 6.6f);
    private static readonly Vector2 BadgeSize = new(2.4f);
    private static readonly Vector2 RubySize = new(1.1f);
    private static readonly Vector2 ClaimSize = new(4.2f, 1.25f);

    /// <summary>
    /// Set by the first claim and not cleared again. The button stays on screen during the closing
    /// second, so without this flag a second tap would pay again.
    /// </summary>
    private bool claimed;

    public required Label levelText { get; init; }

    public required Label rewardText { get; init; }

    public required Animator anim { get; init; }

    public int rewards { get; private set; }

    /// <summary>Creates the panel under <paramref name="parent"/> for the new level and its ruby gift.</summary>
    public static LevelUpPanelController Spawn(int level, int rewards, Node parent)
    {
        var parts = MenuUi.Panel(parent, "level_up_title", "Level up!", CardSize);
        // With the close button hidden, claiming is the way out that this panel offers.
        parts.Close.Node.SetActive(false);
        var badge = UiKit.Child(parts.Body, "BadgeAt", 0f, 1.2f);
        UiKit.Picture(badge, RewardArt.LevelBadge, BadgeSize);
        var levelLabel = UiKit.Text(UiKit.Child(badge, "Level", 0f, 0.08f), "1", 84f, UiKit.White,
            new Vector2(1.5f, 1.1f));
        var gift = UiKit.Child(parts.Body, "GiftAt", 0f, -0.6f);
        UiKit.Picture(UiKit.Child(gift, "Ruby", -0.8f, 0f), RewardArt.Ruby, RubySize);
        var rewardLabel = UiKit.Text(UiKit.Child(gift, "Amount", 0.55f, 0f), "0", 60f, UiKit.White,
            new Vector2(1.6f, 0.8f));
        rewardLabel.Horizontal = Platform.Text.HorizontalAlign.Left;
        var claim = MenuUi.MainButton(UiKit.Child(parts.Body, "ClaimAt", 0f, -1.95f), "reward_claim", "Claim",
            ClaimSize);
        // Added to the panel's root, so that Node.Destroy in HandOver removes the whole pop-up.
        var panel = parts.Root.AddComponent(new LevelUpPanelController
        {
            levelText = levelLabel,
            rewardText = rewardLabel,
            anim = parts.Animator,
        });
        claim.OnClick += panel.OnClickClaim;
        // Init replaces the "1" and "0" the labels were built with, and needs the component
        // attached because it uses Runtime.
        panel.Init(level, rewards);
        return panel;
    }

    /// <summary>Credits the rubies once, then hands over to the rating dialog or the level list.</summary>
    public void OnClickClaim()
    {
        if (claimed)
        {
            return;
        }

        claimed = true;
        ProgressEvents.LevelReached(Runtime);
        var menu = Node.Scene.FindObjectOfType<MainMenuController>();
        // Without a main menu in the scene the whole call is skipped, HeaderPoint included; the
        // rubies are still credited below.
        menu?.IncreaseGem(RewardPanelController.HeaderPoint(menu, rewardText.Node), rewards);
        var data = DataController.Instance;
        data.Ruby += rewards;
        // Saving comes before the closing delay, so the gift does not depend on the routine
        // running to its end.
        data.SaveData(true);
        SpawnSparkle();
        anim.Play(BuiltInClips.Disappear);
        StartRoutine(HandOver(menu));
    }

    private void Init(int level, int rubies)
    {
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        rewards = rubies;
        levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        rewardText.Text = rubies.ToString(CultureInfo.InvariantCulture);
        anim.Play(BuiltInClips.Appear);
    }

    private void SpawnSparkle()
    {
        // The parent is the gift node, so the sparkle sits over the ruby and its amount together
        // rather than over the number alone.
        var at = rewardText.Node.Parent!;
        var effect = UiKit.Child(at, "TapEffect");
        UiKit.Picture(effect, RewardArt.Sparkle, new Vector2(2f));
        effect.AddComponent(new Animator()).Play(BuiltInClips.Appear);
        StartRoutine(RemoveLater(effect));
    }

    private static IEnumerator RemoveLater(Node effect)
    {
        yield return Wait.Seconds(EffectSeconds);
        effect.Destroy();
    }

    /// <summary>
    /// Waits for the exit animation, then opens the next screen before destroying this node, whose
    /// parent the rating dialog needs.
    /// </summary>
    private IEnumerator HandOver(MainMenuController? menu)
    {
        yield return Wait.Seconds(CloseDelay);
        var parent = Node.Parent;
        // Tests the level in the save data, not the one given to Spawn. At level 3 the rating
        // dialog opens under the same parent; at another level, or with no parent, the menu panel
        // is shown.
        if (DataController.Instance.Level == RatingLevel && parent is not null)
        {
            RateUsController.Spawn(parent, false);
        }
        else
        {
            menu?.DisplayMenuPanel();
        }

        Node.Destroy();
    }
}
