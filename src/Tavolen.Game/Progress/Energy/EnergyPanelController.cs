using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Energy;

/// <summary>
/// The refill panel: full energy for 40 rubies. It is made for each use and removed when it closes; a refill is
/// paid once however fast the button is tapped, and not at all once the panel is closing.
/// </summary>
public sealed class EnergyPanelController : Component
{
    public const int RefillPrice = 40;

    private bool answered;

    /// <summary>The rewarded-video place of the panel.</summary>
    public string adsName { get; init; } = string.Empty;

    public required MenuPopup Popup { get; init; }

    public required Button refillBtn { get; init; }

    /// <summary>Runs after a refill; the main menu flies the energy in, the kitchen gives none.</summary>
    public Action? onBuyCompleted { get; private set; }

    /// <summary>Opens a refill panel under the parent.</summary>
    public static EnergyPanelController Spawn(Node parent, Action? onBuyCallback)
    {
        Store.Analytics.GameAnalytics.LogEvent(parent.Runtime, Store.Analytics.GameAnalytics.EnergyEvent, "click", 1);
        var panel = EnergyPanelLayout.Build(parent);
        panel.onBuyCompleted = onBuyCallback;
        return panel;
    }

    /// <summary>Fills energy to five for the rubies; with too few nothing is paid and the panel stays.</summary>
    public void OnClickBuyEnergy()
    {
        if (answered)
        {
            return;
        }

        var data = DataController.Instance;
        if (data.Ruby < RefillPrice)
        {
            AudioController.Instance.PlaySfx(Runtime.Sounds.Get(EnergySounds.Refused));
            Store.Shop.ShopPanelController.Find(Runtime)?.OpenShopPanel(true);
            Runtime.Log.LogInformation("Energy refill refused: {Rubies} rubies", data.Ruby);
            return;
        }

        answered = true;
        data.Ruby -= RefillPrice;
        data.Energy = EnergyController.MAX_ENERGY;
        data.SaveData(true);
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(EnergySounds.Refilled));
        onBuyCompleted?.Invoke();
        Close();
    }

    public void OnClickCloseEnergyPanel()
    {
        answered = true;
        Close();
    }

    protected override void Start()
    {
        refillBtn.Interactable = true;
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
    }

    private void Close()
    {
        refillBtn.Interactable = false;
        Popup.Close();
    }
}
