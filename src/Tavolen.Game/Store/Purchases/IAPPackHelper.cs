using System.Text.Json;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Store.Ads;
using Tavolen.Platform;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Store.Purchases;

/// <summary>The catalogue as the screens read it, and the running total of money spent.</summary>
public static class IAPPackHelper
{
    /// <summary>The preference that adds up every purchase's price; it only ever grows.</summary>
    public const string IAP_VALUE = "user_iap_value";

    /// <summary>Spend from which a player counts as a big spender in the analytics.</summary>
    public const float SuperPaidFrom = 5.99f;

    public static float GetPackPrice(string id) => Current().GetPackPrice(id);

    public static float GetPackLifeTime(string id) => Current().GetPackLifeTime(id);

    /// <summary>The catalogue in force: the remote one when usable, else the built-in one.</summary>
    public static Packs Current() => Parse(VaultixServiceController.Instance.GetTable(TableNames.Packs));

    /// <summary>The catalogue shipped with the game, which the start-up queue grants from.</summary>
    public static Packs BuiltIn(GameRuntime runtime) =>
        Parse(runtime.Content.ReadText(TableNames.PathOf(TableNames.Packs)));

    public static float Spend(Preferences preferences) => preferences.GetFloat(IAP_VALUE);

    /// <summary>Adds a price to the spend total; returns the new total.</summary>
    public static float AddSpend(Preferences preferences, float price)
    {
        var total = Spend(preferences) + Math.Max(0f, price);
        preferences.SetFloat(IAP_VALUE, total);
        return total;
    }

    /// <summary>The analytics label of a spend total.</summary>
    public static string PaidUser(float total) => total <= 0f ? "free" : total < SuperPaidFrom ? "paid" : "super_paid";

    private static Packs Parse(string? text)
    {
        try
        {
            return JsonSerializer.Deserialize(text ?? "{}", AdsJsonContext.Default.Packs) ?? new Packs();
        }
        catch (JsonException)
        {
            return new Packs();
        }
    }
}
