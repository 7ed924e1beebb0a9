using System.Globalization;
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Truck;

/// <summary>
/// The truck's screens: the claim panel (stock, countdown, claim), the upgrade panel (level, bar and price, or the
/// top-level mark) and the upgrade effect that shows off the new look.
/// </summary>
public sealed class TruckPanels
{
    private const float PropSize = 0.8f;
    private const float PropSeconds = 0.6f;
    private const float PropGapSeconds = 0.07f;

    /// <summary>What the claim panel's button area shows.</summary>
    public enum ClaimFace
    {
        CountingDown,
        Due,
        Full,
    }

    public required MenuPopup Panel0 { get; init; }

    public required MenuPopup Panel1 { get; init; }

    public required Node BtnClaimOff { get; init; }

    public required Node BtnClaimOn { get; init; }

    public required Node BtnFull { get; init; }

    /// <summary>The claim panel's button that opens the upgrade panel.</summary>
    public required Node BtnUpgradeOpen { get; init; }

    public required Label txtTimeDisPlay { get; init; }

    /// <summary>The stock labels of the claim panel, the upgrade panel and the truck's sign.</summary>
    public required IReadOnlyList<Label> StockLabels { get; init; }

    public required Label txtUpgradeCost { get; init; }

    /// <summary>The batch size on the claim button.</summary>
    public required Label txtClaim { get; init; }

    public required Label BatchLine { get; init; }

    public required Image imgProgressBar { get; init; }

    public required IReadOnlyList<Image> LevelStars { get; init; }

    public required Node Panel1Max { get; init; }

    public required Node Panel1Upgrade { get; init; }

    public required Node EffectUpgradeIceCream { get; init; }

    public required TruckMotion EffectCar { get; init; }

    public required Image EffectCarPicture { get; init; }

    public required TruckMotion EffectHuman { get; init; }

    public required Label EffectLevel { get; init; }

    /// <summary>The trucks drawn in the panels, which follow the level.</summary>
    public required IReadOnlyList<Image> PanelTrucks { get; init; }

    /// <summary>Where claimed ice creams fly from and to, in the claim panel's body.</summary>
    public required Node PropLayer { get; init; }

    public required Vector2 PropFrom { get; init; }

    public required Vector2 PropTo { get; init; }

    public void ShowClaim(ClaimFace face)
    {
        BtnClaimOff.SetActive(face == ClaimFace.CountingDown);
        BtnClaimOn.SetActive(face == ClaimFace.Due);
        BtnFull.SetActive(face == ClaimFace.Full);
    }

    /// <summary>Stars for the level, the panels' truck in its look, and what the next level gives.</summary>
    public void ShowLevel(int level)
    {
        for (var i = 0; i < LevelStars.Count; i++)
        {
            LevelStars[i].ArtId = i <= level ? TruckArt.StarOn : TruckArt.StarOff;
        }

        foreach (var truck in PanelTrucks)
        {
            truck.ArtId = TruckArt.Look(level + 1);
        }

        var runtime = Panel1.Runtime;
        var now = IceCreamController.ICESCREAM_MILESTONE[Math.Min(level, IceCreamController.MaxLevel)];
        var next = IceCreamController.ICESCREAM_MILESTONE[Math.Min(level + 1, IceCreamController.MaxLevel)];
        BatchLine.Text = string.Format(CultureInfo.InvariantCulture,
            runtime.Text.Get("truck_batch_up", "Each batch: {0} → {1}"), now, next);
    }

    /// <summary>The effect of an upgrade: the new look bounces in with its vendor and its level.</summary>
    public void ShowEffect(int level)
    {
        EffectUpgradeIceCream.SetActive(true);
        EffectCarPicture.ArtId = TruckArt.Look(level + 1);
        EffectCar.Play(TruckMotion.IdleClaim);
        EffectHuman.Play(TruckMotion.Idle);
        var format = Panel1.Runtime.Text.Get("truck_level", "Level {0}");
        EffectLevel.Text = string.Format(CultureInfo.InvariantCulture, format, level + 1);
    }

    /// <summary>Claimed ice creams fly from the button to the stock, a few of them, one after another.</summary>
    public void FlyIceCreams(int amount)
    {
        var runtime = PropLayer.Runtime;
        for (var i = 0; i < Math.Min(amount, IceCreamController.StockCap); i++)
        {
            var prop = UiKit.Child(PropLayer, "IceCreamProp", PropFrom.X, PropFrom.Y);
            UiKit.Picture(prop, TruckArt.IceCream, new Vector2(PropSize)).Opacity = 0f;
            var image = prop.GetComponentInChildren<Image>()!;
            var arc = new Vector2(((float)runtime.Random.NextDouble() * 2f) - 1f, 1.2f);
            runtime.Tweens.Build($"icecream{i}{runtime.Clock.Time}", null)
                .Float(0f, 1f, PropSeconds, Ease.InOutQuad, t =>
                {
                    image.Opacity = 1f;
                    var straight = Vector2.Lerp(PropFrom, PropTo, t);
                    prop.LocalPosition = new Vector3(straight + (arc * 4f * t * (1f - t)), 0f);
                })
                .WithDelay(i * PropGapSeconds)
                .OnComplete(() =>
                {
                    Core.Audio.AudioController.Instance.PlaySfx(runtime.Sounds.Get(TruckSounds.Landed));
                    prop.Destroy();
                });
        }
    }
}
