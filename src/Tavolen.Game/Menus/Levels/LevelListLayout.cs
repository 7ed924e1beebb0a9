/*
 * Makes the nodes and components of one list row without knowing which levels it will show. Row
 * spaces the slots, has LevelButton fill each one, and gathers the buttons in a container that
 * shares the row's animator. Each disc starts with the number 01 and its stars off. The buttons
 * and the container hold the same list controller.
 */
using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>Builds the rows of the level list: three level discs, each with its number, stars and key.</summary>
public static class LevelListLayout
{
    /// <summary>Distance between the middles of two discs of a row.</summary>
    public const float SlotStep = 2.3f;

    private const float DiscSize = 1.7f;
    private const float StarSize = 0.52f;
    private const float StarStep = 0.5f;
    /// <summary>
    /// Measured from the slot, not the face. The face sits 0.18 up, so the disc's lower rim is at
    /// 0.18 - 0.85 = -0.67, and a 0.52 star centred here overlaps it.
    /// </summary>
    private const float StarsY = -0.78f;
    private const float NumberSize = 64f;
    /// <summary>
    /// Smaller than SlotStep (2.3) across and LevelSelectController.RowHeight (2.27) down, so
    /// neighbouring tap areas do not overlap.
    /// </summary>
    private static readonly Vector2 TapSize = new(2f, 2.1f);

    /// <summary>A row of three level buttons under the list's content.</summary>
    public static LevelBtnContainer Row(Node content, LevelSelectController list)
    {
        var node = UiKit.Child(content, "Row");
        var animator = node.AddComponent(new Animator());
        var buttons = new List<LevelBtnController>();
        for (var slot = 0; slot < LevelSelectController.RowLength; slot++)
        {
            // Gives x = -2.3, 0 and 2.3; the offsets are centred only while RowLength is 3.
            var button = LevelButton(UiKit.Child(node, "Slot" + slot, (slot - 1) * SlotStep, 0f));
            button.List = list;
            buttons.Add(button);
        }

        return node.AddComponent(new LevelBtnContainer { levelBtns = buttons, Animator = animator, List = list });
    }

    private static LevelBtnController LevelButton(Node node)
    {
        var face = UiKit.Child(node, "Face", 0f, 0.18f);
        var button = MenuUi.WithFeedback(node.AddComponent(new Button { Size = TapSize, Face = face }));
        var selected = UiKit.Child(face, "Selected");
        UiKit.Picture(selected, LevelArt.SelectRing, new Vector2(DiscSize * 1.28f));
        var background = UiKit.Picture(face, LevelArt.ButtonCurrent, new Vector2(DiscSize));
        button.Graphic = background;
        var number = UiKit.Text(UiKit.Child(face, "Number", 0f, 0.04f), "01", NumberSize, UiKit.White,
            new Vector2(1.1f, 0.8f));
        var stars = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            // The middle star sits a little lower, so the three follow the disc's rim.
            var y = StarsY - (i == 1 ? 0.1f : 0f);
            // The stars hang on the slot node, so moving or scaling the face leaves them in place,
            // while the number, ring and key go with it.
            stars.Add(UiKit.Picture(UiKit.Child(node, "Star" + i, (i - 1) * StarStep, y), LevelArt.SmallStarOff,
                new Vector2(StarSize)));
        }

        var key = UiKit.Child(face, "Key", 0.62f, 0.6f);
        UiKit.Picture(key, LevelArt.Key, new Vector2(0.72f));
        var extraJob = UiKit.Child(face, "ExtraJob", -0.62f, 0.6f);
        UiKit.Picture(extraJob, LevelArt.Recommend, new Vector2(0.6f));
        return node.AddComponent(new LevelBtnController
        {
            Button = button,
            Background = background,
            Number = number,
            Selected = selected,
            key = key,
            stars = stars,
            ExtraJob = extraJob,
        });
    }
}
