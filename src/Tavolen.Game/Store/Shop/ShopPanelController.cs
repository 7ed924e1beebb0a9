using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Store.FreeRewards;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>
/// The shop over the map: a ruby page of packs bought with real money, three of them until "More" shows the
/// rest, and a booster page. The map stands still and the header hides while it is open.
/// </summary>
public sealed class ShopPanelController : Component
{
    public const int GemPage = 0;
    public const int ItemPage = 1;

    public required ShopFrame shopPanel { get; init; }

    public Node gemPanel => shopPanel.Pages[GemPage];

    public Node itemPanel => shopPanel.Pages[ItemPage];

    /// <summary>The header's pieces, hidden while the shop covers them.</summary>
    public required IReadOnlyList<Node> topBar { get; init; }

    /// <summary>Ruby packs that wait behind "More".</summary>
    public required IReadOnlyList<Node> itemToShowMore { get; init; }

    public required Button btnMore { get; init; }

    public required ScrollView scrollGemPack { get; init; }

    /// <summary>The length of the ruby row with and without the packs behind "More".</summary>
    public required (float Few, float All) GemRowLength { get; init; }

    public ZoomResController? Zoomer { get; init; }

    /// <summary>The pop-up that offers free rubies once the shop has gone.</summary>
    public FreeRubyPanelController? FreeRuby { get; init; }

    /// <summary>Runs once the shop has gone, for the offer that follows it.</summary>
    public event Action? Closed;

    public bool IsOpen => shopPanel.Parts.Root.ActiveSelf;

    /// <summary>The map shop of the scene, if it has one.</summary>
    public static ShopPanelController? Find(Platform.GameRuntime runtime) =>
        runtime.Scenes.Active?.FindObjectOfType<ShopPanelController>(includeInactive: true);

    protected override void Awake()
    {
        shopPanel.TabTapped += page =>
        {
            if (page == GemPage)
            {
                OnOpenGem();
            }
            else
            {
                OnOpenItem();
            }
        };
        btnMore.OnClick += ShowMore;
        shopPanel.Popup.Closed += AfterClose;
    }

    /// <summary>Opens on the ruby page (true) or the booster page (false).</summary>
    public void OpenShopPanel(bool opengem)
    {
        if (Zoomer is not null)
        {
            Zoomer.PanAllowed = false;
        }

        shopPanel.Parts.Root.SetAsLastSibling();
        foreach (var pack in itemToShowMore)
        {
            pack.SetActive(false);
        }

        btnMore.Node.SetActive(true);
        scrollGemPack.ContentLength = GemRowLength.Few;
        scrollGemPack.ScrollTo(0f);
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        shopPanel.Popup.Open();
        foreach (var node in topBar)
        {
            node.SetActive(false);
        }

        UpdateGemText(DataController.Instance.Ruby);
        if (opengem)
        {
            OnOpenGem();
        }
        else
        {
            OnOpenItem();
        }
    }

    public void OnOpenGem() => shopPanel.Show(GemPage);

    public void OnOpenItem() => shopPanel.Show(ItemPage);

    /// <summary>Shows a ruby balance, as bought rubies land.</summary>
    public void UpdateGemText(int rubies) => shopPanel.ShowBalance(rubies);

    /// <summary>
    /// Shows every ruby pack and lets the row scroll. The row moves on to the packs just added, so that the tap
    /// visibly brings something new; the first packs are a drag back.
    /// </summary>
    public void ShowMore()
    {
        foreach (var pack in itemToShowMore)
        {
            pack.SetActive(true);
        }

        btnMore.Node.SetActive(false);
        scrollGemPack.ContentLength = GemRowLength.All;
        scrollGemPack.ScrollTo(scrollGemPack.MaxOffset);
    }

    public void OnClickClose() => shopPanel.Popup.Close();

    private void AfterClose()
    {
        foreach (var node in topBar)
        {
            node.SetActive(true);
        }

        if (Zoomer is not null)
        {
            Zoomer.PanAllowed = true;
        }

        if (FreeRuby is not null && !BoosterHintOpened() && FreeRuby.videoRewards.Offered())
        {
            FreeRuby.OnOpen();
        }

        Closed?.Invoke();
    }

    /// <summary>
    /// Lets the level details' boosters look again at what is owned now; when one of them opens its first hint,
    /// that hint comes first and no free-ruby pop-up covers it.
    /// </summary>
    private bool BoosterHintOpened()
    {
        var boosters = new List<ItemBtnController>();
        foreach (var root in Runtime.Scenes.Active?.Roots ?? [])
        {
            root.GetComponentsInChildren(boosters);
        }

        var opened = false;
        foreach (var booster in boosters)
        {
            opened |= booster.CheckTut();
        }

        return opened;
    }
}
