using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus;
using Tavolen.Game.Menus.Hub;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Store.Account;

/// <summary>
/// The two small account pop-ups: the sign-in panel that the title screen and the settings open, and the
/// one-time reward for signing in that the main menu opens.
/// </summary>
public sealed class LoginPanelController : Component
{
    /// <summary>Rubies of the sign-in reward.</summary>
    public const int RewardRubies = 50;

    /// <summary>Minutes of unlimited energy of the sign-in reward.</summary>
    public const int RewardEnergyMinutes = 30;

    private static readonly Vector2 RubyFrom = new(0f, 0f);

    public required MenuPopup Popup { get; init; }

    /// <summary>Opens the sign-in panel; its button signs in.</summary>
    public static LoginPanelController SpawnSignIn(Node overlay)
    {
        var (popup, message, action) = MessagePanel.Build(overlay, new("login_panel_title", "Sign in"),
            new("login_panel_button", "Sign in"));
        message.TextKey = "login_panel_message";
        message.Text = "Sign in to keep your progress safe in the cloud and to play it on your other computers.";
        var panel = popup.Node.AddComponent(new LoginPanelController { Popup = popup });
        action.OnClick += panel.OnClickLogIn;
        return panel;
    }

    /// <summary>Opens the reward for signing in; its button claims it.</summary>
    public static LoginPanelController SpawnReward(Node overlay)
    {
        var (popup, message, action) = MessagePanel.Build(overlay, new("login_reward_title", "Welcome gift"),
            new("claim", "Claim"));
        message.TextKey = "login_reward_message";
        message.Text = "Thank you for signing in! Here are 50 rubies and 30 minutes of unlimited energy.";
        var panel = popup.Node.AddComponent(new LoginPanelController { Popup = popup });
        action.OnClick += panel.OnClickClaim;
        return panel;
    }

    /// <summary>Whether the reward is due: signed in, never claimed, and level 1-2 won.</summary>
    public static bool RewardIsDue(DataController data) =>
        DatabaseController.Find() is { IsSignedIn: true } && data.gameData.hasClaimLoginReward == 0
        && data.GetLevelState(1, 2) >= 1;

    public void OnClickLogIn()
    {
        DatabaseController.Instance.LoginWithSociavo();
        OnClickClose();
    }

    public void OnClickClaim()
    {
        var data = DataController.Instance;
        if (data.gameData.hasClaimLoginReward != 0)
        {
            return;
        }

        data.gameData.hasClaimLoginReward = 1;
        data.Ruby += RewardRubies;
        data.AddUnlimitedEnergy(RewardEnergyMinutes);
        Progress.Energy.EnergyController.Find()?.PlayUnlimitedEnergyEffect();
        data.SaveData(true);
        Runtime.Scenes.Active?.FindObjectOfType<MainMenuController>()?.IncreaseGem(RubyFrom, RewardRubies);
        OnClickClose();
    }

    public void OnClickClose() => Popup.Close();
}
