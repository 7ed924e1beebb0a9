using System.Collections;
using System.Globalization;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Platform;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>
/// The shortfall dialog: an upgrade the coins do not reach can be paid with rubies for the missing coins, all the
/// coins going in as well. It stays on an always-active node so that the screens find it; only its panel shows.
/// A payment is taken once however fast the button is tapped.
/// </summary>
public sealed class UpgradeWithRubyPanel : Component
{
    public const int CoinsPerRuby = 20;
    public const string CloseKey = Store.FreeRewards.FreeCoinGift.RubyUpgradeClosedKey;

    private const double CloseDelay = 0.25;

    private Action? aUpgradeUsingRuby;

    /// <summary>Rubies asked for the shortfall on show.</summary>
    public int ruby { get; private set; }

    /// <summary>Guards the pay button while a payment is under way.</summary>
    public bool isTouch { get; private set; }

    public required Node panel { get; init; }

    public required Animator anim { get; init; }

    public required Label goldAmount { get; init; }

    public required Label rubyAmount { get; init; }

    /// <summary>The dialog of the scene on show, or null outside the menu.</summary>
    public static UpgradeWithRubyPanel? Find(GameRuntime runtime) =>
        runtime.Scenes.Active?.FindObjectOfType<UpgradeWithRubyPanel>(includeInactive: true);

    /// <summary>Rubies that stand for a shortfall: one per 20 coins, rounded down, and at least one.</summary>
    public static int RubiesFor(int price, int gold) => Math.Max(1, (price - gold) / CoinsPerRuby);

    /// <summary>Opens the dialog for an upgrade of this price, which the coins held do not reach.</summary>
    public void Init(int upgradeGold, Action aUpgrade)
    {
        isTouch = false;
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        StopAllRoutines();
        panel.SetActive(true);
        anim.Play(BuiltInClips.Appear);
        var gold = DataController.Instance.Gold;
        goldAmount.Text = string.Create(CultureInfo.InvariantCulture, $"{gold}/{upgradeGold}");
        ruby = RubiesFor(upgradeGold, gold);
        rubyAmount.Text = ruby.ToString(CultureInfo.InvariantCulture);
        aUpgradeUsingRuby = aUpgrade;
    }

    /// <summary>Pays with rubies and applies the upgrade; with too few, nothing is paid and the dialog waits.</summary>
    public void OnClickUpgrade()
    {
        if (isTouch)
        {
            return;
        }

        isTouch = true;
        var data = DataController.Instance;
        if (data.Ruby < ruby)
        {
            // The dialog waits for the player to come back from the ruby page.
            Store.Shop.ShopPanelController.Find(Runtime)?.OpenShopPanel(true);
            isTouch = false;
            return;
        }

        data.Ruby -= ruby;
        data.Gold = 0;
        var upgrade = aUpgradeUsingRuby;
        aUpgradeUsingRuby = null;
        upgrade?.Invoke();
        data.SaveData(true);
        StartRoutine(Close());
    }

    /// <summary>The close button: remembers that the player turned the offer down.</summary>
    public void OnClickClose()
    {
        if (isTouch)
        {
            return;
        }

        isTouch = true;
        Runtime.Preferences.SetInt(CloseKey, 1);
        aUpgradeUsingRuby = null;
        StartRoutine(Close());
    }

    private IEnumerator Close()
    {
        anim.Play(BuiltInClips.Disappear);
        yield return Wait.Seconds(CloseDelay);
        panel.SetActive(false);
        OnCheckShowFreeCoin();
    }

    /// <summary>After a lost level with nothing to afford, a turned-down dialog leads to free coins once.</summary>
    public void OnCheckShowFreeCoin()
    {
        if (Node.Scene.FindObjectOfType<Menus.Hub.MainMenuController>() is { } menu)
        {
            Store.FreeRewards.FreeCoinGift.Of(menu.Overlay).TryOffer(menu.isLastGameLose, menu.Overlay);
        }
    }
}
