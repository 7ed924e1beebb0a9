using System.Numerics;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Progress.Events;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Events;

/// <summary>Puts the events into the main menu: a stall button for each on the map, their maps and previews.</summary>
public static class EventMenu
{
    private static readonly int[] Events = [EventRestaurants.PizzaFestival, EventRestaurants.HarvestFair];
    private static readonly Vector2 StallSize = new(1.55f, 1.38f);
    private static readonly Vector2 CaptionSize = new(3.1f, 0.5f);
    private static readonly Vector2 NameBox = new(2.9f, 0.4f);

    /// <summary>
    /// The stalls stand side by side under the header, right of the offers' column: clear of the side menu's
    /// column, the bottom buttons and the key banner at every window shape.
    /// </summary>
    private static readonly Vector2 FirstStall = new(3.5f, -2.3f);

    private const float StallStep = 3.25f;

    public static void Build(Node canvas, Node overlay, MainMenuController menu)
    {
        var messages = overlay.GetComponentInChildren<ItemMessagePanel>(includeInactive: true)
            ?? ItemMessageLayout.Build(overlay);
        var before = overlay.Children.ToList();
        for (var i = 0; i < Events.Length; i++)
        {
            var chapter = Events[i];
            menu.EventMaps.Add(EventMapLayout.Build(overlay, chapter, messages));
            menu.EventIntros.Add(EventRewardIntroLayout.Build(overlay, chapter,
                c => menu.EventMaps.Find(m => m.eventResId == c)?.Init(c)));
            menu.EventButtons.Add(Stall(canvas, chapter, FirstStall + new Vector2(i * StallStep, 0f), menu));
        }

        KeepPopUpsOnTop(before);
    }

    /// <summary>
    /// The maps take the restaurant panel's place in the drawing order: every pop-up made after that panel (the
    /// reward dialog, the booster messages, the shop) still opens over a map.
    /// </summary>
    private static void KeepPopUpsOnTop(List<Node> before)
    {
        var panel = before.FindIndex(n => n.Name == "RestaurantPanel");
        foreach (var node in before.Skip(panel + 1))
        {
            node.SetAsLastSibling();
        }
    }

    private static Node Stall(Node canvas, int chapter, Vector2 offset, MainMenuController menu)
    {
        var node = UiKit.Child(canvas, "Event" + chapter);
        node.AddComponent(new Anchor
        {
            Horizontal = Platform.Text.HorizontalAlign.Left,
            Vertical = Platform.Text.VerticalAlign.Top,
            Offset = offset,
        });
        var at = UiKit.Child(node, "Stall");
        at.Tag = "Event" + chapter;
        var face = UiKit.Child(at, "Face");
        var button = MenuUi.WithFeedback(at.AddComponent(new Button { Size = StallSize, Face = face }));
        button.Graphic = UiKit.Picture(face, "map/event_" + chapter, StallSize);
        button.OnClick += () => menu.OnClickOpenEventLevelPanel(chapter);
        var caption = UiKit.Child(node, "Caption", 0f, -0.82f);
        UiKit.Picture(caption, "ui/pill", CaptionSize, 24f);
        MenuUi.Text(UiKit.Child(caption, "Name", 0f, 0.02f), "res_name_" + chapter, string.Empty, 28f, UiKit.White,
            NameBox);
        node.SetActive(false);
        return node;
    }
}
