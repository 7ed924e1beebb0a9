using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>
/// What both shops are made of: a kept pop-up with a row of page tabs, a ruby balance at its corner, a page for
/// each tab, and a layer on top where bought goods fly.
/// </summary>
public sealed class ShopFrame
{
    public static readonly Vector2 CardSize = new(16f, 9f);

    private const float TabY = 3.3f;
    private const float TabStep = 3.7f;
    private const float BalanceX = -6f;
    private const float BalanceWidth = 2.4f;
    private static readonly Vector2 TabSize = new(3.5f, 0.95f);

    private readonly List<(Button Tab, Node Selected)> tabs = [];

    private ShopFrame(MenuPopup popup, CounterPill balance, Node props)
    {
        Popup = popup;
        Balance = balance;
        Props = props;
    }

    public MenuPopup Popup { get; }

    public UiPanel Parts => Popup.Parts;

    /// <summary>The rubies the player has, kept in step as bought rubies land.</summary>
    public CounterPill Balance { get; }

    /// <summary>Where flying rubies land.</summary>
    public Node BalanceIcon => Balance.Node.Find("Icon")!;

    public Node Props { get; }

    public List<Node> Pages { get; } = [];

    /// <summary>The index of the page on show.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>Builds a hidden shop under the overlay with one page per (text key, English) tab.</summary>
    public static ShopFrame Build(Node overlay, string name, string titleKey, string title,
        IReadOnlyList<(string Key, string English)> pages)
    {
        var parts = MenuUi.Panel(overlay, titleKey, title, CardSize);
        parts.Root.Name = name;
        var popup = MenuPopup.For(parts, keep: true);
        var balance = UiKit.Counter(UiKit.Child(parts.Body, "Balance", BalanceX, TabY), ShopArt.Ruby, 0,
            BalanceWidth);
        var frame = new ShopFrame(popup, balance, UiKit.Child(parts.Card, "Props"));
        var left = (pages.Count - 1) * TabStep / -2f;
        for (var i = 0; i < pages.Count; i++)
        {
            frame.AddPage(parts.Body, left + (i * TabStep) + 1.2f, pages[i].Key, pages[i].English);
        }

        parts.Root.SetActive(false);
        return frame;
    }

    /// <summary>Runs when a tab is tapped, with its index.</summary>
    public event Action<int>? TabTapped;

    /// <summary>Shows one page and marks its tab; the others hide.</summary>
    public void Show(int index)
    {
        Shown = index;
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == index);
            tabs[i].Tab.Node.SetActive(i != index);
            tabs[i].Selected.SetActive(i == index);
        }
    }

    /// <summary>Puts the balance on show and the props layer on top of the pages.</summary>
    public void ShowBalance(int rubies)
    {
        Balance.Value = rubies;
        Props.SetAsLastSibling();
    }

    /// <summary>Where a node is, in the props layer's units.</summary>
    public Vector2 PointOf(Node node) => PointIn(Props, node);

    /// <summary>Where a node is, in another node's units.</summary>
    public static Vector2 PointIn(Node layer, Node node)
    {
        var world = Vector2.Transform(Vector2.Zero, node.WorldMatrix);
        PointerSpace.TryToLocal(layer, world, out var local);
        return local;
    }

    private void AddPage(Node body, float x, string key, string english)
    {
        var index = Pages.Count;
        var at = UiKit.Child(body, english + "Tab", x, TabY);
        var tab = MenuUi.SecondaryButton(at, key, english, TabSize);
        tab.OnClick += () => TabTapped?.Invoke(index);
        var selected = UiKit.Child(at, "Selected");
        UiKit.Picture(selected, "ui/button-green", TabSize, 56f);
        MenuUi.Text(UiKit.Child(selected, "Text", 0f, 0.07f), key, english, 50f, UiKit.White,
            new Vector2(TabSize.X - 0.5f, TabSize.Y * 0.62f));
        tabs.Add((tab, selected));
        var page = UiKit.Child(body, english + "Page", 0f, -0.45f);
        page.SetActive(false);
        Pages.Add(page);
    }
}
