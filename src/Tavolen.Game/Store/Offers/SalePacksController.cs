/*
 * Draws the menu's four offer icons and keeps them in step with what is on sale. Awake builds them
 * hidden, so it has to run before Check, which reads the save's flags, the purchase counts and the
 * weekend offer's own test to decide which ones show. Check then closes the gaps and starts a
 * one-second routine if none is running. That routine writes the time left, hides a dated offer
 * once its time is up, and ends when no icon is left. Within this class only Check turns an icon
 * on.
 */
using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Text;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Offers;

/// <summary>The menu's icons of the offers on sale, each with its live countdown; a tap opens the offer.</summary>
public sealed class SalePacksController : Component
{
    private const float IconGap = 1.75f;
    private static readonly Vector2 IconSize = new(1.4f);

    /// <summary>
    /// The latest countdown routine, null until the first start. It stays set after the routine
    /// ends, so Check also looks at IsDone before starting another.
    /// </summary>
    private Routine? refresh;

    public required MenuOffers Offers { get; init; }

    public Button? beginnerPack { get; private set; }

    public Button? res2SalePack { get; private set; }

    public Button? res3SalePack { get; private set; }

    public Button? dailyWeekendPack { get; private set; }

    public Label? txtBeginnerTime { get; private set; }

    public Label? txtRes2SaleTime { get; private set; }

    public Label? txtRes3SaleTime { get; private set; }

    public Label? txtdailyWeekend { get; private set; }

    /// <summary>True once the beginner pack has been started.</summary>
    public bool ShowBeginnerPackFirstTime => Runtime.Preferences.HasKey(OfferKeys.ShowBeginnerPackFirstTime);

    protected override void Awake()
    {
        (beginnerPack, txtBeginnerTime) = Icon(0, "BeginnerIcon", () => Offers.beginnerPack.OnOpen());
        (res2SalePack, txtRes2SaleTime) = Icon(1, "Res2Icon", () => Offers.res2SalePack.OnOpen());
        (res3SalePack, txtRes3SaleTime) = Icon(2, "Res3Icon", () => Offers.res3SalePack.OnOpen());
        (dailyWeekendPack, txtdailyWeekend) = Icon(3, "DailyIcon", () => Offers.dailyWeekend.OnOpenPanel());
    }

    protected override void Start() => Check();

    private (Button, Label) Icon(int slot, string tag, Action open)
    {
        // Slot 2 starts at y = -3.5, but this place is provisional: Stack moves the icon once it
        // is shown.
        var at = UiKit.Child(Node, tag, 0f, -slot * IconGap);
        // The tap area is 1.6 wide, a little larger than the 1.4 picture.
        var button = at.AddComponent(new Button { Size = IconSize + new Vector2(0.2f) });
        button.Node.Tag = tag;
        button.OnClick += open;
        var face = UiKit.Child(at, "Face");
        face.AddComponent(new Animator { PlayOnEnable = BuiltInClips.Pulse });
        UiKit.Picture(face, OfferArtIds.Glow, new Vector2(1.9f)).Node.AddComponent(new FreeRewards.Spin());
        UiKit.Picture(face, slot == 3 ? OfferArtIds.RubyPile : OfferArtIds.Gift, IconSize);
        var label = UiKit.Text(UiKit.Child(at, "Time", 0f, -0.72f), "", 34f, UiKit.White, new Vector2(1.9f, 0.45f));
        // Hidden until Check finds the offer on sale.
        at.SetActive(false);
        return (button, label);
    }

    /// <summary>Shows the icons of the offers on sale and keeps their countdowns running while any shows.</summary>
    public void Check()
    {
        var data = DataController.Instance;
        var preferences = Runtime.Preferences;
        // One purchase ends this offer: the key's presence is tested, not its value.
        beginnerPack!.Node.SetActive(data.CanShowBeginnerPack && !preferences.HasKey(OfferKeys.BuyBeginnerPack));
        // With a maximum of three, a count of 2 still shows the icon and 3 hides it.
        res2SalePack!.Node.SetActive(data.CanShowRes2SalePack
            && preferences.GetInt(OfferKeys.BuySalePack2Count) < Res2SalePack.MaxPurchases);
        res3SalePack!.Node.SetActive(data.CanShowRes3SalePack
            && preferences.GetInt(OfferKeys.BuySalePack3Count) < Res2SalePack.MaxPurchases);
        dailyWeekendPack!.Node.SetActive(Offers.dailyWeekend.CanShow());
        Stack();
        // Both patterns belong to the one test on refresh, so calling Check during a countdown
        // never starts a second loop; the running loop picks up newly shown icons on its next
        // pass.
        if (refresh is null or { IsDone: true } && AnyShown())
        {
            refresh = StartRoutine(Refresh());
        }
    }

    private bool AnyShown() => new[] { beginnerPack, res2SalePack, res3SalePack, dailyWeekendPack }
        .Any(icon => icon!.Node.ActiveSelf);

    /// <summary>The shown icons close ranks from the top.</summary>
    private void Stack()
    {
        var slot = 0;
        foreach (var icon in new[] { beginnerPack, res2SalePack, res3SalePack, dailyWeekendPack })
        {
            if (icon!.Node.ActiveSelf)
            {
                // The slot advances only for shown icons: if just the first and third are on, they
                // sit at 0 and -1.75.
                icon.Node.LocalPosition = new Vector3(0f, -slot++ * IconGap, 0f);
            }
        }
    }

    private IEnumerator Refresh()
    {
        while (AnyShown())
        {
            var data = DataController.Instance;
            var now = OfferClock.LocalNow(Runtime);
            Tick(beginnerPack!, txtBeginnerTime!, data.BeginnerPackEndTime - now);
            Tick(res2SalePack!, txtRes2SaleTime!, data.Res2SalePackEndTime - now);
            Tick(res3SalePack!, txtRes3SaleTime!, data.Res3SalePackEndTime - now);
            if (dailyWeekendPack!.Node.ActiveSelf)
            {
                // This end is worked out from the current time, not read from a stored end as the
                // three above are.
                txtdailyWeekend!.Text = ToolHelper.ToCustomString2(DailyWeekendController.PeriodEnd(now) - now);
            }

            yield return Wait.RealSeconds(1);
        }
    }

    private void Tick(Button icon, Label label, TimeSpan left)
    {
        if (!icon.Node.ActiveSelf)
        {
            return;
        }

        // Exactly zero counts as over. The icons below move up at once, without waiting for the
        // next Check.
        if (left <= TimeSpan.Zero)
        {
            icon.Node.SetActive(false);
            Stack();
            return;
        }

        label.Text = ToolHelper.ToCustomString(left);
    }
}
