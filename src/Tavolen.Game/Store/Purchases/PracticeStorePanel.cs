/*
 * Asks the player to confirm a practice purchase and passes the answer back to the store. Once
 * registered, the panel builds its hidden dialog and listens to the practice store, whose request
 * reaches Show as a confirmation. Show keeps it in Open and fills in the texts; the buttons all
 * end in Answer, which hides the dialog and calls Buy or Cancel on it.
 */
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Purchases;

/// <summary>
/// The practice store's confirmation: what the pack holds, its price, a plain line that no money is charged,
/// and Buy or Cancel. Closing the dialog, or leaving it behind, cancels.
/// </summary>
public sealed class PracticeStorePanel : KeptController<PracticeStorePanel>
{
    /// <summary>
    /// Above the purchase overlay's 950: that overlay is already open when a button asks the store,
    /// and its blocker would otherwise cover this dialog.
    /// </summary>
    public const int SortOrder = 960;

    private static readonly Vector2 CardSize = new(9.6f, 6.4f);
    private static readonly Vector2 ButtonSize = new(3.4f, 1.2f);

    private PracticeStore? store;
    private UiPanel view = null!;
    private Label contents = null!;
    private Label price = null!;

    /// <summary>The question on show, or null.</summary>
    public PracticeConfirmation? Open { get; private set; }

    public static void AddTo(Scene scene) =>
        UiKit.Canvas(scene, "PracticeStore", SortOrder).AddComponent(new PracticeStorePanel());

    protected override void OnRegistered()
    {
        // Must come before subscribing, since Show writes to the labels and the view created here.
        Build();
        // With any other store, or none, this is null and the dialog stays hidden.
        store = Runtime.Services.Find<IStoreService>() as PracticeStore;
        if (store is not null)
        {
            store.ConfirmRequested += Show;
        }
    }

    protected override void OnDestroy()
    {
        // Answers a question still on show, so the store is not left waiting for a dialog that is
        // gone.
        Open?.Cancel();
        if (store is not null && IsRegistered)
        {
            store.ConfirmRequested -= Show;
        }

        base.OnDestroy();
    }

    private void Build()
    {
        view = UiKit.Panel(Node, Runtime.Text.Get("store_practice_title", "Practice store"), CardSize);
        contents = UiKit.Text(UiKit.Child(view.Body, "Contents", 0f, 1.5f), string.Empty, 50f, UiKit.Ink,
            new Vector2(8.4f, 1.4f), outline: false);
        price = UiKit.Text(UiKit.Child(view.Body, "Price", 0f, 0.35f), string.Empty, 64f, UiKit.Ink,
            new Vector2(8f, 0.9f), outline: false);
        UiKit.Text(UiKit.Child(view.Body, "Free", 0f, -0.6f),
            Runtime.Text.Get("store_practice_free", "This is a practice purchase: no money is charged."), 40f,
            UiKit.Ink, new Vector2(8.4f, 1f), outline: false);
        var buy = UiKit.MainButton(view.Body, Runtime.Text.Get("store_buy", "Buy"), ButtonSize);
        buy.Node.LocalPosition = new Vector3(1.9f, -1.9f, 0f);
        buy.Node.Tag = "Buy";
        buy.OnClick += () => Answer(true);
        var cancel = UiKit.SecondaryButton(view.Body, Runtime.Text.Get("store_cancel", "Cancel"), ButtonSize);
        cancel.Node.LocalPosition = new Vector3(-1.9f, -1.9f, 0f);
        cancel.Node.Tag = "Cancel";
        cancel.OnClick += () => Answer(false);
        view.Close.OnClick += () => Answer(false);
        view.Root.SetActive(false);
    }

    private void Show(PracticeConfirmation confirmation)
    {
        Open = confirmation;
        var pack = IAPPackHelper.BuiltIn(Runtime).GetPackById(confirmation.Product.Id);
        // A product outside the built-in catalogue shows its store title instead of a list of
        // goods.
        contents.Text = pack is null ? confirmation.Product.Title : PackText.Describe(Runtime, pack);
        // Two decimals with a point in every language: 4.9 shows as 4.90.
        price.Text = confirmation.Product.Price.ToString("0.00", CultureInfo.InvariantCulture);
        view.Root.SetActive(true);
    }

    private void Answer(bool buy)
    {
        // Open is cleared and the dialog hidden before the answer goes out, so if the answer leads
        // straight to a new request, Show's new question is not wiped. A tap with no question open
        // does nothing more than hide the view.
        var confirmation = Open;
        Open = null;
        view.Root.SetActive(false);
        if (buy)
        {
            confirmation?.Buy();
        }
        else
        {
            confirmation?.Cancel();
        }
    }
}
