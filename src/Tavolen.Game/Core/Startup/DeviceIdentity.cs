using Tavolen.Platform;

namespace Tavolen.Game.Core.Startup;

/// <summary>This device's unique id: made once at random and kept in the preferences.</summary>
public static class DeviceIdentity
{
    private const string PreferenceKey = "device_unique_id";
    private const int IdBytes = 16;

    public static string Of(GameRuntime runtime)
    {
        var id = runtime.Preferences.GetString(PreferenceKey);
        if (id.Length > 0)
        {
            return id;
        }

        var bytes = new byte[IdBytes];
        runtime.Random.NextBytes(bytes);
        id = Convert.ToHexStringLower(bytes);
        runtime.Preferences.SetString(PreferenceKey, id);
        return id;
    }
}
