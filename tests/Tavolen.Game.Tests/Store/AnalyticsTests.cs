/*
 * Taps through the booster shop, the ruby shop and the starter pack, then compares the analytics
 * lines they leave behind. Lines turns each JSON record into one short text, so that a whole
 * session can be checked as a list of strings.
 */
using System.Text.Json;
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Platform.Services.Analytics;

namespace Tavolen.Game.Tests.Store;

/// <summary>What the shops and the starter pack report: their taps, their purchases and the player's spend.</summary>
public sealed class AnalyticsTests
{
    [Fact]
    public void The_shops_and_the_starter_pack_report_their_taps_purchases_and_spend()
    {
        using var game = ShopGame.Start(d => d.Ruby = 100);
        ShopGame.Taps(game, "Add rubies", "Boosters", "Buy booster 2");
        game.RunFor(1.5);
        ShopGame.Taps(game, "Rubies", "Buy ruby1", "Buy", "Close");
        ShopGame.Taps(game, "Starter pack", "Buy starterpack", "Buy");
        game.RunFor(2);

        // Order matters, and the paid_user line stands twice because each of the two purchases
        // reports it.
        string[] expected =
        [
            $"event shop_boost buy={(int)ItemType.Double_Coin}",
            "event shop click_buy=com.quorvix.tavolenoskanel.ruby1",
            "user_property paid_user value=paid",
            "event starter_pack open=1",
            "event shop click_buy=com.quorvix.tavolenoskanel.starterpack",
            "user_property paid_user value=paid",
            "event starter_pack buy_sucess=1",
        ];
        // Other events may lie in between, as they are filtered out, but an expected line that is
        // missing, repeated or out of order fails.
        Assert.Equal(expected, Lines(game).Where(l => expected.Contains(l)));
    }

    /// <summary>Each line as its kind, its name and its parameters, for comparing at a glance.</summary>
    internal static IEnumerable<string> Lines(GameDriver game)
    {
        // The cast requires the local analytics service, the one whose file can be read back.
        var analytics = (LocalAnalytics)game.Runtime.Services.Get<IAnalyticsService>();
        foreach (var line in analytics.File.Lines)
        {
            // A record of kind event, name shop and parameters {"a":1} becomes "event shop a=1".
            // The text is built before the yield, while the document is still open.
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            var parameters = root.GetProperty("parameters").EnumerateObject().Select(p => $"{p.Name}={p.Value}");
            yield return string.Join(' ', [root.GetProperty("kind").GetString()!, root.GetProperty("name").GetString()!,
                .. parameters]);
        }
    }
}
