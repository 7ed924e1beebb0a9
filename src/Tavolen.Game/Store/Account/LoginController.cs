using System.Collections;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Store.Account;

/// <summary>The title screen's choice: play as a guest now, or, for a returning guest, go on by itself.</summary>
public sealed class LoginController : Component
{
    private const double GuestOverlayDelay = 0.2;
    private const double GuestPlayDelay = 0.2;

    private bool started;

    /// <summary>Shown while a returning guest's data loads, so that the Play button is not tapped twice.</summary>
    public Platform.Widgets.Button? PlayButton { get; set; }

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
        AudioController.Instance.PlayMusic(Runtime.Sounds.Get(Sounds.TitleTheme), true);
        if (Runtime.Preferences.GetInt(LoginChoice.LoginTypeKey) == LoginChoice.GuestLogin)
        {
            StartRoutine(ContinueAsGuest());
        }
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
