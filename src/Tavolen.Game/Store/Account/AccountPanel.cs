/*
 * Shows who is signed in and offers the one action that fits, signing in or signing out. Spawn
 * builds the card and wires the buttons; Start then fills the labels through Refresh and
 * subscribes Refresh to the account's change event, which OnDestroy undoes. Both actions close
 * this popup before handing over to DatabaseController or LogOutController.
 */
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Game.Menus.Settings;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Web;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Account;

/// <summary>
/// The account dialog of the settings: the profile picture, the name and the player id, and the button that
/// signs in or out. It follows the account while open.
/// </summary>
public sealed class AccountPanel : Component
{
    private static readonly Vector2 CardSize = new(10.4f, 7.4f);
    private static readonly Vector2 NameBox = new(8.8f, 0.9f);
    private static readonly Vector2 IdBox = new(9.2f, 0.7f);
    private static readonly Vector2 ActionSize = new(4.6f, 1.25f);
    private const float PictureSize = 2.2f;
    private const float NameSize = 52f;
    private const float IdSize = 34f;

    public required MenuPopup Popup { get; init; }

    public required Label NameLabel { get; init; }

    public required Label IdLabel { get; init; }

    public required Button SignIn { get; init; }

    public required Button SignOut { get; init; }

    public required Node Overlay { get; init; }

    public static AccountPanel Spawn(Node overlay)
    {
        var parts = MenuUi.Panel(overlay, "account_title", "Account", CardSize);
        var body = parts.Body;
        ProfilePicController.Build(UiKit.Child(body, "PictureAt", 0f, 1.6f), PictureSize);
        var name = UiKit.Text(UiKit.Child(body, "Name", 0f, -0.05f), string.Empty, NameSize, UiKit.Ink, NameBox,
            outline: false);
        var id = UiKit.Text(UiKit.Child(body, "UserId", 0f, -0.85f), string.Empty, IdSize, UiKit.Ink, IdBox,
            outline: false);
        // Both buttons are placed at the same spot, so they would overlap if Refresh did not keep
        // exactly one of them visible.
        var signIn = MenuUi.MainButton(UiKit.Child(body, "SignInAt", 0f, -2.2f), "account_sign_in", "Sign in",
            ActionSize);
        var signOut = MenuUi.SecondaryButton(UiKit.Child(body, "SignOutAt", 0f, -2.2f), "account_sign_out",
            "Sign out", ActionSize);
        var panel = parts.Root.AddComponent(new AccountPanel
        {
            Popup = MenuPopup.For(parts),
            NameLabel = name,
            IdLabel = id,
            SignIn = signIn,
            SignOut = signOut,
            Overlay = overlay,
        });
        signIn.OnClick += panel.OnClickSignIn;
        signOut.OnClick += panel.OnClickSignOut;
        return panel;
    }

    /// <summary>Shows the account as it is now.</summary>
    public void Refresh()
    {
        // No controller, nobody signed in and a missing user all end as null, which stands for a
        // guest in the name text and in the choice of button.
        var accounts = DatabaseController.Find();
        var user = accounts is { IsSignedIn: true } ? accounts.User : null;
        NameLabel.Text = user is null
            ? Runtime.Text.Get("account_guest", "Playing as a guest")
            : string.Format(CultureInfo.InvariantCulture, Runtime.Text.Get("account_signed_in_as", "Signed in as {0}"),
                user.Name);
        // The id comes from the saved game data and not from the account, so guests see one as
        // well.
        var id = Core.Data.DataController.Instance.gameData.userID;
        var format = Runtime.Text.Get("account_user_id", "Player id: {0}");
        IdLabel.Text = string.Format(CultureInfo.InvariantCulture, format, id);
        // Switches the button's parent node, so whatever else hangs under that parent goes with
        // it.
        SignIn.Node.Parent!.SetActive(user is null);
        SignOut.Node.Parent!.SetActive(user is not null);
    }

    public void OnClickSignIn()
    {
        // Checked before the popup closes: an offline tap leaves the dialog open with a notice,
        // and no login is started.
        if (!Runtime.Services.Get<INetworkStatus>().IsReachable)
        {
            NoticeUI.Find()?.ShowNotice(Runtime.Text.Get("no_internet", "No internet connection!"));
            return;
        }

        Popup.Close();
        DatabaseController.Instance.LoginWithSociavo();
    }

    public void OnClickSignOut()
    {
        Popup.Close();
        // Hosted by the overlay and not by this panel's own node, whose popup has just been
        // closed.
        LogOutController.Spawn(Overlay);
    }

    protected override void Start()
    {
        // The labels are empty until this first call. Without a controller there is nothing to
        // subscribe to, and the panel keeps showing the guest state it got here.
        Refresh();
        if (DatabaseController.Find() is { } accounts)
        {
            accounts.AccountChanged += Refresh;
        }
    }

    protected override void OnDestroy()
    {
        // Looked up again because the controller may be gone by now. While it lives, its event
        // would otherwise keep calling Refresh on a destroyed panel; removing a handler that was
        // not added does nothing.
        if (DatabaseController.Find() is { } accounts)
        {
            accounts.AccountChanged -= Refresh;
        }
    }
}
