using System.Numerics;
using Tavolen.Game.Core.Save;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Menus;
using Tavolen.Platform;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Account;

/// <summary>
/// The conflict dialog: this device's progress and the cloud's side by side, gold, rubies and level. The player
/// taps one; Continue keeps it, and closing leaves the player a guest on the title screen with both copies kept.
/// </summary>
public sealed class AccountAlert : Component
{
    /// <summary>The side that keeps this device's progress.</summary>
    public const int KeepLocal = 0;

    /// <summary>The side that takes the cloud copy.</summary>
    public const int TakeCloud = 1;

    private const int SortOrder = 940;
    private const float DisabledLabel = 0.5f;
    private static readonly Vector2 CardSize = new(13.6f, 8.6f);
    private static readonly Vector2 ContinueSize = new(4.2f, 1.25f);
    private static readonly Vector2 MessageBox = new(12f, 1.1f);
    private const float MessageSize = 44f;
    private const float ColumnX = 3.2f;
    private const float ColumnY = -0.25f;
    private const float ContinueY = -3.2f;

    public required MenuPopup Popup { get; init; }

    public required AccountSide[] toogles { get; init; }

    public required Button continueBtn { get; init; }

    /// <summary>The side chosen, or -1 before the first tap.</summary>
    public int Chosen { get; private set; } = -1;

    /// <summary>Opens the dialog over the active scene with the figures of both records.</summary>
    public static AccountAlert Spawn(GameRuntime runtime, GameData localData, GameData remoteData)
    {
        var scene = runtime.Scenes.Active ?? throw new InvalidOperationException("No scene is active.");
        var canvas = UiKit.Canvas(scene, nameof(AccountAlert), SortOrder);
        var parts = MenuUi.Panel(canvas, "account_conflict_title", "Choose your progress", CardSize);
        var message = MenuUi.Text(UiKit.Child(parts.Body, "Message", 0f, 3.05f), "account_conflict_message",
            "This account already has progress in the cloud. Which one do you keep?", MessageSize, UiKit.Ink,
            MessageBox, outline: false);
        message.Overflow = Platform.Text.TextOverflow.Wrap;
        AccountSide[] sides =
        [
            AccountSide.Build(UiKit.Child(parts.Body, "Local", -ColumnX, ColumnY), "account_this_device",
                "This device", localData),
            AccountSide.Build(UiKit.Child(parts.Body, "Cloud", ColumnX, ColumnY), "account_cloud", "Cloud",
                remoteData),
        ];
        var go = MenuUi.MainButton(UiKit.Child(parts.Body, "ContinueAt", 0f, ContinueY), "continue", "Continue",
            ContinueSize);
        var alert = canvas.AddComponent(new AccountAlert
        {
            Popup = MenuPopup.For(parts),
            toogles = sides,
            continueBtn = go,
        });
        alert.Bind();
        return alert;
    }

    /// <summary>Chooses a side, as a tap on it does.</summary>
    public void Choose(int side)
    {
        Chosen = side;
        for (var i = 0; i < toogles.Length; i++)
        {
            toogles[i].Selected = i == side;
        }

        SetContinueEnabled(true);
    }

    public void OnClickContinue()
    {
        if (Chosen < 0)
        {
            return;
        }

        Runtime.Preferences.SetInt(LoginChoice.LoginTypeKey, LoginChoice.SocialLogin);
        var takeCloud = Chosen == TakeCloud;
        Close();
        DatabaseController.Instance.ProgressAfterLogin(takeCloud);
    }

    public void OnClickClose()
    {
        DatabaseController.Instance.DeclineCloud();
        Close();
    }

    private void Bind()
    {
        SetContinueEnabled(false);
        for (var i = 0; i < toogles.Length; i++)
        {
            var side = i;
            toogles[i].Button.OnClick += () => Choose(side);
        }

        continueBtn.OnClick += OnClickContinue;
        Popup.Parts.Close.OnClick -= Popup.Close;
        Popup.Parts.Close.OnClick += OnClickClose;
        Popup.Closed += () => Node.Destroy();
    }

    private void SetContinueEnabled(bool enabled)
    {
        continueBtn.Interactable = enabled;
        var label = continueBtn.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        label.Opacity = enabled ? 1f : DisabledLabel;
    }

    private void Close() => Popup.Close();

    /// <summary>Formats a count as the menu's counters do.</summary>
    public static string Count(int value) => GameRuntime.Current.Text.Count(value);
}
