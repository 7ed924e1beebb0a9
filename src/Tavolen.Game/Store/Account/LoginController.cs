using System.Collections;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Menus.Settings;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Web;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Store.Account;

/// <summary>The title screen's choice: play as a guest now, or, for a returning guest, go on by itself.</summary>
public sealed class LoginController : Component
{
    private const double GuestOverlayDelay = 0.2;
    private const double GuestPlayDelay = 0.2;
    private const double SilentSignInDelay = 0.35;

    private bool started;

    /// <summary>Shown while a returning guest's data loads, so that the Play button is not tapped twice.</summary>
    public Platform.Widgets.Button? PlayButton { get; set; }

    /// <summary>The title screen's sign-in button, hidden when sign-in is not offered.</summary>
    public Platform.Widgets.Button? SignInButton { get; set; }

    /// <summary>Where the sign-in panel opens.</summary>
    public Node? Overlay { get; set; }

    /// <summary>Opens the sign-in panel, or says that there is no network.</summary>
    public void OnBtnSociavoClick()
    {
        if (started)
        {
            return;
        }

        if (!Runtime.Services.Get<INetworkStatus>().IsReachable)
        {
            NoticeUI.Find()?.ShowNotice(Runtime.Text.Get("no_internet", "No internet connection!"));
            return;
        }

        LoginPanelController.SpawnSignIn(Overlay ?? Node);
    }

    /// <summary>Plays as a guest: the data loads and the device's id becomes the player's id.</summary>
    public void OnBtnPlayClick()
    {
        if (started)
        {
            return; // a second tap while the first one loads would load twice
        }

        started = true;
        if (PlayButton is not null)
        {
            PlayButton.Interactable = false;
        }

        LoginChoice.PlayAsGuest(Runtime);
    }

    protected override void Start()
    {
        AudioController.Instance.PlayMusic(Sounds.TitleTheme, true);
        SignInButton?.Node.Parent!.SetActive(VaultixServiceController.Find()?.enableLoginSociavo ?? true);
        switch (Runtime.Preferences.GetInt(LoginChoice.LoginTypeKey))
        {
            case LoginChoice.GuestLogin:
                StartRoutine(ContinueAsGuest());
                break;
            case LoginChoice.SocialLogin:
                StartRoutine(ContinueSignedIn());
                break;
        }
    }

    private IEnumerator ContinueSignedIn()
    {
        yield return Wait.Until(() => !SceneController.Instance.IsSwitching);
        yield return Wait.Seconds(SilentSignInDelay);
        DatabaseController.Instance.SilentLoginVaultix();
    }

    private IEnumerator ContinueAsGuest()
    {
        // The switch that brought the title screen must be over, or the first level's switch would be refused.
        yield return Wait.Until(() => !SceneController.Instance.IsSwitching);
        yield return Wait.Seconds(GuestOverlayDelay);
        if (PlayButton is not null)
        {
            PlayButton.Interactable = false;
        }

        yield return Wait.Seconds(GuestPlayDelay);
        OnBtnPlayClick();
    }
}
