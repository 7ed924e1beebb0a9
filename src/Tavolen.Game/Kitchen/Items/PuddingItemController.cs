using System.Collections;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Items;

/// <summary>The pudding: for a while every customer's patience is full and frozen and the play timer stands.</summary>
public sealed class PuddingItemController : Component
{
    private const int Id = (int)ItemType.Pudding;

    /// <summary>Logged when a pudding from the stock is used; one bought on the spot is not reported again.</summary>
    private const string UseEvent = "use_pudding";

    public float itemDurationEffect { get; set; } = 8f;

    public Node? overlayCanvas { get; set; }

    public Label? itemQuantity { get; set; }

    public Node? plusSign { get; set; }

    public bool canInteract { get; private set; } = true;

    protected override void Start()
    {
        ShowCount();
        canInteract = true;

        // The kitchen's own control calls the handler; this button stays hidden.
        Node.SetActive(false);
    }

    public void OnClickPudding()
    {
        var data = DataController.Find();
        if (!canInteract || data?.IsItemUnlocked(Id) != true)
        {
            return;
        }

        if (data.GetItemQuantity(Id) <= 0)
        {
            canInteract = false;
            Time.TimeScale = 0f;
            GamePlayBuyItemPanelController.Spawn(Id, overlayCanvas ?? Node.Parent!, ReturnFromPurchase);
            return;
        }

        Use(data);
        Store.Analytics.GameAnalytics.LogEvent(Runtime, UseEvent);
    }

    private void ReturnFromPurchase()
    {
        canInteract = true;
        Time.TimeScale = 1f;
        if (DataController.Find() is { } data && data.GetItemQuantity(Id) > 0)
        {
            Use(data);
        }
    }

    private void Use(DataController data)
    {
        data.UseItem(Id, 1);
        data.SaveData(true);
        CustomerFactory.Find()?.OnPuddingActive();
        if (GameController.Find() is { } level)
        {
            level.isPuddingActive = true;
        }

        ShowCount();
        StartCoroutineOnHost(Effect());
    }

    /// <summary>The effect outlives this hidden button's own frames, so it runs on the level controller.</summary>
    private void StartCoroutineOnHost(IEnumerator effect)
    {
        if (GameController.Find() is { } host)
        {
            host.StartRoutine(effect);
        }
    }

    private IEnumerator Effect()
    {
        canInteract = false;
        itemQuantity?.Node.SetActive(false);
        plusSign?.SetActive(false);
        yield return Wait.RealSeconds(itemDurationEffect);
        canInteract = true;
        ShowCount();
        CustomerFactory.Find()?.OnPuddingDeactive();
        if (GameController.Find() is { } level)
        {
            level.isPuddingActive = false;
        }
    }

    private void ShowCount()
    {
        var owned = DataController.Find()?.GetItemQuantity(Id) ?? 0;
        if (itemQuantity is not null)
        {
            itemQuantity.Node.SetActive(true);
            itemQuantity.Text = owned.ToString();
        }

        plusSign?.SetActive(owned <= 0);
    }
}
