using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Classify;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Store.Shop;

/// <summary>
/// The tabbed shop: packs, boosters and rubies. The ruby page is made for the player's class each time the shop
/// opens on it, so a player who has just become a spender sees the spenders' page next time.
/// </summary>
public sealed class ShopController : Component
{
    public const int PackTab = 1;
    public const int ItemTab = 2;
    public const int RubyTab = 3;

    public required ShopFrame shopPanel { get; init; }

    public Node packagePanel => shopPanel.Pages[PackTab - 1];

    public Node itemPanel => shopPanel.Pages[ItemTab - 1];

    /// <summary>Makes the ruby page of a class (0 to 4) under the given page node.</summary>
    public required Func<Node, int, Node> rubyPanelPrefabs { get; init; }

    /// <summary>The ruby page while the shop is open on or past it; null otherwise.</summary>
    public Node? rubyPanel { get; private set; }

    /// <summary>The class that the ruby page was made for.</summary>
    public int RubyPanelClass { get; private set; } = -1;

    public bool IsOpen => shopPanel.Parts.Root.ActiveSelf;

    /// <summary>The tabbed shop of the scene, if it has one.</summary>
    public static ShopController? Find(Platform.GameRuntime runtime) =>
        runtime.Scenes.Active?.FindObjectOfType<ShopController>(includeInactive: true);

    protected override void Awake()
    {
        shopPanel.TabTapped += index => Init(index + 1);
        shopPanel.Popup.Closed += AfterClose;
    }

    /// <summary>Opens on a tab (1 packs, 2 boosters, 3 rubies) with its sound and easing.</summary>
    public void OpenShopPanel(int tab)
    {
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        shopPanel.Parts.Root.SetAsLastSibling();
        shopPanel.Popup.Open();
        Init(tab);
    }

    public void OnClickRubyPanel() => Init(RubyTab);

    public void OnClickItemPanel() => Init(ItemTab);

    public void OnClickPackagePanel() => Init(PackTab);

    /// <summary>Shows a tab; the shop opens without easing when it was closed.</summary>
    public void Init(int tab)
    {
        var root = shopPanel.Parts.Root;
        if (!root.ActiveSelf)
        {
            root.SetAsLastSibling();
            root.SetActive(true);
        }

        var index = Math.Clamp(tab, PackTab, RubyTab) - 1;
        if (index == RubyTab - 1 && rubyPanel is null)
        {
            RubyPanelClass = PlayerClassifyController.Find()?.GetPlayerClassifyLevel() ?? 0;
            rubyPanel = rubyPanelPrefabs(shopPanel.Pages[RubyTab - 1], RubyPanelClass);
        }

        shopPanel.ShowBalance(DataController.Instance.Ruby);
        shopPanel.Show(index);
    }

    public void OnClickClose() => shopPanel.Popup.Close();

    private void AfterClose()
    {
        foreach (var page in shopPanel.Pages)
        {
            page.SetActive(false);
        }

        rubyPanel?.Destroy();
        rubyPanel = null;
        RubyPanelClass = -1;
    }
}
