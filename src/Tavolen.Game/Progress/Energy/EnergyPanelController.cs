using System.Collections;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Energy;

/// <summary>
/// The refill panel: full energy for 40 rubies, or one energy for a video. It is made for each use and removed
/// when it closes; a refill is paid once however fast the button is tapped, and not at all once the panel is
/// closing.
/// </summary>
public sealed class EnergyPanelController : Component
{
    public const int RefillPrice = 40;

    private const double EarnedDelay = 0.1;

    private bool answered;

    /// <summary>The rewarded-video place of the panel.</summary>
    public string adsName { get; init; } = Store.Ads.AdPlaces.Energy;

    public required MenuPopup Popup { get; init; }

    public required Button refillBtn { get; init; }

    public required Button videoRewardBtn { get; init; }

    /// <summary>Where the refill button stands when no video is offered beside it.</summary>
    public Vector3 AloneAt { get; init; }

    /// <summary>Runs after a refill; the main menu flies the energy in, the kitchen gives none.</summary>
    public Action? onBuyCompleted { get; private set; }

    /// <summary>Opens a refill panel under the parent.</summary>
    public static EnergyPanelController Spawn(Node parent, Action? onBuyCallback)
    {
        ProgressEvents.EnergyPanelOpened(Platform.GameRuntime.Current);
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
            OpenRubyShop();
            Runtime.Log.LogInformation("Energy refill refused: {Rubies} rubies", data.Ruby);
            return;
        }

        answered = true;
        ProgressEvents.EnergyBought(Runtime, EnergyController.MAX_ENERGY);
        data.Ruby -= RefillPrice;
        data.Energy = EnergyController.MAX_ENERGY;
        data.SaveData(true);
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(EnergySounds.Refilled));
        onBuyCompleted?.Invoke();
        Close();
    }

    /// <summary>
    /// Asks for a video worth one energy. Both buttons stay off until the panel closes, even when the video is
    /// closed early, so that one video is asked for at a time.
    /// </summary>
    public void OnClickShowVideo()
    {
        if (answered || !videoRewardBtn.Interactable)
        {
            return;
        }

        ProgressEvents.EnergyVideo(Runtime);
        videoRewardBtn.Interactable = false;
        refillBtn.Interactable = false;
        RewardVideo.Show(OnEarnReward, OnCloseAds);
    }

    public void OnEarnReward()
    {
        if (!answered)
        {
            answered = true;
            StartRoutine(Earned());
        }
    }

    public void OnCloseAds()
    {
    }

    public void OnClickCloseEnergyPanel()
    {
        answered = true;
        Close();
    }

    protected override void Start()
    {
        var offered = RewardVideo.CanOffer(adsName);
        videoRewardBtn.Node.SetActive(offered);
        videoRewardBtn.Interactable = offered;
        if (!offered)
        {
            refillBtn.Node.Parent!.LocalPosition = AloneAt;
        }

        refillBtn.Interactable = true;
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
    }

    /// <summary>The menu's shop on its ruby page; in a level, which has no shop, the level's ruby panel.</summary>
    private void OpenRubyShop()
    {
        if (onBuyCompleted is not null)
        {
            Store.Shop.ShopPanelController.Find(Runtime)?.OpenShopPanel(true);
        }
        else if (Node.Parent is { } parent)
        {
            Store.FreeRewards.GamePlayBuyRuby.Spawn(parent);
        }
    }

    private IEnumerator Earned()
    {
        yield return Wait.Seconds(EarnedDelay);
        RewardVideo.Watched(adsName);
        DataController.Instance.IncreaseOneEnergy();
        onBuyCompleted?.Invoke();
        Close();
    }

    private void Close()
    {
        refillBtn.Interactable = false;
        videoRewardBtn.Interactable = false;
        Popup.Close();
    }
}
