using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Scenes;
using Tavolen.Platform;

namespace Tavolen.Game.Core.Startup;

/// <summary>After the configuration: the login scene, or a guest's data at once.</summary>
public static class LoginChoice
{
    /// <summary>The preference that remembers how the player signs in: absent or 0 none, 1 social, 2 guest.</summary>
    public const string LoginTypeKey = "LOGIN_TYPE";

    public const int SocialLogin = 1;
    public const int GuestLogin = 2;
    public const string LoginScene = "Login";

    /// <exception cref="DataStopException">The tables or the save cannot be used.</exception>
    public static void Continue(GameRuntime runtime)
    {
        var preferences = runtime.Preferences;
        if (!preferences.HasKey(LoginTypeKey) || preferences.GetInt(LoginTypeKey) == SocialLogin)
        {
            SceneController.Instance.LoadScene(LoginScene, false);
            return;
        }

        PlayAsGuest(runtime);
    }

    /// <summary>Loads the data as a guest known by this device's id, and remembers the choice.</summary>
    public static void PlayAsGuest(GameRuntime runtime)
    {
        var data = DataController.Instance;
        data.LoadData();
        data.SaveUserID(DeviceIdentity.Of(runtime));
        runtime.Preferences.SetInt(LoginTypeKey, GuestLogin);
    }
}
