using System.Numerics;
using Tavolen.Game.Core;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Purchases;

/// <summary>
/// The overlay that blocks the screen while a purchase is under way, and tells why one failed until the
/// message times out or is double-tapped. Its timings run on real time, so a paused level does not hold it.
/// </summary>
public sealed class IAPTransactionStatus : KeptController<IAPTransactionStatus>
{
    public const int SortOrder = 950;

    /// <summary>A failure message closes by itself after this long.</summary>
    public const double MessageSeconds = 7;

    /// <summary>Two taps closer than this close the message.</summary>
    public const double DoubleTapSeconds = 0.25;

    private static readonly Vector2 CardSize = new(9f, 4.2f);

    public Node panel = null!;
    public Label transactionStatus = null!;
    public Label buyStatus = null!;

    /// <summary>True while a failure message shows.</summary>
    public bool autoClose;

    public double timeStamp;
    public double clickTimeStamp = double.NegativeInfinity;

    public bool IsOpen => panel.ActiveSelf;

    /// <summary>Adds the overlay's canvas to the scene, hidden.</summary>
    public static void AddTo(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "PurchaseOverlay", SortOrder);
        var root = UiKit.Child(canvas, "Panel");
        var blocker = root.AddComponent(new ScreenBlocker());
        UiKit.Picture(root, StoreArt.Card, CardSize, StoreArt.CardBorder);
        var status = UiKit.Text(UiKit.Child(root, "Status", 0f, 1.1f), string.Empty, 52f, UiKit.Ink,
            new Vector2(8f, 0.9f), outline: false);
        var details = UiKit.Text(UiKit.Child(root, "Details", 0f, -0.5f), string.Empty, 40f, UiKit.Ink,
            new Vector2(8f, 2.6f), outline: false);
        root.SetActive(false);
        var overlay = canvas.AddComponent(new IAPTransactionStatus
        {
            panel = root,
            transactionStatus = status,
            buyStatus = details,
        });
        blocker.Tapped += overlay.OnTapped;
    }

    /// <summary>Shows the overlay with the waiting line.</summary>
    public void OpenTransactionOverlay()
    {
        autoClose = false;
        transactionStatus.Text = Runtime.Text.Get("store_waiting", "Waiting for the store…");
        buyStatus.Text = string.Empty;
        panel.SetActive(true);
    }

    /// <summary>Hides the overlay on success; on failure tells why. Ignored while a failure message shows.</summary>
    public void ShowStatus(bool success, string? productId, PurchaseFailure reason)
    {
        if (autoClose)
        {
            return;
        }

        if (success)
        {
            panel.SetActive(false);
        }
        else
        {
            transactionStatus.Text = Runtime.Text.Get("store_failed", "The purchase did not go through");
            buyStatus.Text = (productId is null ? string.Empty : productId + "\n") + FailureText(reason) + "\n\n"
                + Runtime.Text.Get("store_double_tap", "Double tap to close.");
            autoClose = true;
            panel.SetActive(true);
        }

        timeStamp = Runtime.Clock.RealtimeSinceStartup;
    }

    /// <summary>Hides the waiting line once nobody waits for the answer; a failure message stays to be read.</summary>
    public void CloseWaiting()
    {
        if (!autoClose)
        {
            panel.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (autoClose && Runtime.Clock.RealtimeSinceStartup - timeStamp > MessageSeconds)
        {
            Hide();
        }
    }

    private void OnTapped()
    {
        if (!autoClose)
        {
            return;
        }

        var now = Runtime.Clock.RealtimeSinceStartup;
        if (now - clickTimeStamp < DoubleTapSeconds)
        {
            Hide();
        }

        clickTimeStamp = now;
    }

    private void Hide()
    {
        panel.SetActive(false);
        autoClose = false;
    }

    private string FailureText(PurchaseFailure reason) => reason switch
    {
        PurchaseFailure.UserCancelled => Runtime.Text.Get("store_fail_cancelled", "Cancelled"),
        PurchaseFailure.TimedOut => Runtime.Text.Get("store_fail_timed_out", "The store did not answer in time"),
        PurchaseFailure.ExistingPurchasePending => Runtime.Text.Get("store_fail_pending",
            "Another purchase is under way"),
        _ => Runtime.Text.Get("store_fail_unavailable", "This product cannot be bought now"),
    };
}
