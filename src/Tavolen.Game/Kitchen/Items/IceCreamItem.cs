/*
 * Spends one ice cream on the waiting customer whose patience runs out soonest. The click handler
 * checks the lock, the stock and the customer, then books the use and starts Effect on the level
 * controller, since this component's own node is hidden from Start on. Effect launches a sprite,
 * refills the patience after a short delay and brings the count back.
 */
using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Items;

/// <summary>The ice cream: flies to the least patient waiting customer and fills their patience again.</summary>
public sealed class IceCreamItem : Component
{
    private const int Id = (int)ItemType.IceCream;
    private const string UseEvent = "use_icecream";
    private const double HappyDelay = 0.25;
    private static readonly Vector3 AboveCustomer = new(0f, 1.5f, -0.1f);

    public Label? itemQuantity { get; set; }

    /// <summary>The world node from which the ice cream sets off.</summary>
    public Node? launchPoint { get; set; }

    /// <summary>
    /// False from the launch until the patience is refilled, so one use cannot start during
    /// another's delay.
    /// </summary>
    public bool canInteract { get; private set; } = true;

    protected override void Start()
    {
        ShowCount();
        Node.SetActive(false);
    }

    public void OnClickIceCream()
    {
        var data = DataController.Find();
        if (!canInteract || data?.IsItemUnlocked(Id) != true || data.GetItemQuantity(Id) <= 0)
        {
            return;
        }

        // Looked up before the stock is touched, so a tap with nobody waiting costs nothing.
        if (CustomerFactory.Find()?.GetCustomerHasShortestWaitime() is not { } customer)
        {
            return;
        }

        data.UseItem(Id, 1);
        data.SaveData(true);
        Store.Analytics.GameAnalytics.LogEvent(Runtime, UseEvent);
        ShowCount();
        GameController.Find()?.StartRoutine(Effect(customer));
    }

    private IEnumerator Effect(CustomerController customer)
    {
        canInteract = false;
        itemQuantity?.Node.SetActive(false);
        Fly(customer);
        // The delay is 0.25 while the flight's tween is given 0.5, so the customer reacts before
        // the sprite lands.
        yield return Wait.RealSeconds(HappyDelay);
        customer.OnIceCreamActive();
        canInteract = true;
        ShowCount();
    }

    private void Fly(CustomerController customer)
    {
        var host = GameController.Find();
        if (host is null)
        {
            return;
        }

        var prop = host.Node.Scene.CreateNode("IceCream");
        prop.Position = (launchPoint?.Position ?? Vector3.Zero) + new Vector3(0f, 0f, -0.2f);
        prop.AddComponent(new SpriteRenderer { ArtId = ItemArt.Of(Id), Size = new Vector2(1f) });
        // The target is fixed at launch; the sprite does not follow a customer who moves.
        var to = customer.Node.Position + AboveCustomer;
        // Taps are accepted again before the flight ends, so two sprites can be in the air; the
        // clock time in the key tells their tweens apart.
        host.Runtime.Tweens.Build("iceCream" + host.Runtime.Clock.Time, prop)
            .Vector(prop.Position, to, 0.5f, Ease.Linear, p => prop.Position = p).OnComplete(prop.Destroy);
    }

    private void ShowCount()
    {
        if (itemQuantity is not null)
        {
            itemQuantity.Node.SetActive(true);
            itemQuantity.Text = (DataController.Find()?.GetItemQuantity(Id) ?? 0).ToString();
        }
    }
}
