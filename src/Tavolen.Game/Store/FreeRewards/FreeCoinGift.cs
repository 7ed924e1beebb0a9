using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>
/// Decides, when the restaurant panel closes after a lost level, whether a gift of coins is offered: once a menu
/// visit, only when nothing in the restaurant can be upgraded with the gold at hand, and only once per closing
/// of the upgrade-with-rubies panel.
/// </summary>
public sealed class FreeCoinGift : Component
{
    public const string RubyUpgradeClosedKey = "close_ruby_upgrade";

    /// <summary>The amount's bands: below each share of 100, coins from the band's floor to 99 above it.</summary>
    private static readonly (double Below, int From)[] Bands = [(70, 100), (90, 200), (98, 300), (100, 400)];

    private const int BandWidth = 100;

    public bool hasShowFreeCoin { get; private set; }

    /// <summary>The menu's gift keeper under the overlay, made on first use.</summary>
    public static FreeCoinGift Of(Node overlay) => overlay.GetComponentInChildren<FreeCoinGift>()
        ?? overlay.CreateChild("FreeCoinGift").AddComponent(new FreeCoinGift());

    public void TryOffer(bool lastGameLost, Node overlay)
    {
        var data = DataController.Instance;
        if (!lastGameLost || hasShowFreeCoin || data.GetAllUpgradeableMachines().Length > 0
            || data.GetAllUpgradeableIngredients().Length > 0 || Runtime.Preferences.GetInt(RubyUpgradeClosedKey) != 1)
        {
            return;
        }

        Runtime.Preferences.SetInt(RubyUpgradeClosedKey, 0);
        var roll = Runtime.Random.NextDouble() * 100;
        var from = Array.Find(Bands, band => roll < band.Below).From;
        FreeCoinPanelController.Spawn(from + Runtime.Random.Next(0, BandWidth), overlay);
        hasShowFreeCoin = true;
    }
}
