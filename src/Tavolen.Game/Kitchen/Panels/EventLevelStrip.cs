using System.Globalization;
using System.Numerics;
using Tavolen.Game.Progress.Events;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>The five levels around the one just played on an event's end panel: won, next to play, or later.</summary>
public sealed class EventLevelStrip : Component
{
    public const int Length = 5;

    /// <summary>Won, next to play, later.</summary>
    public static readonly string[] LevelIconSprites =
        ["map/level_button_done", "map/level_button_open", "map/level_button_locked"];

    private const float Step = 1.45f;
    private const float IconSize = 1.15f;
    private const float NextScale = 1.25f;

    public required IReadOnlyList<Label> levelsText { get; init; }

    public required IReadOnlyList<Image> levelsIcon { get; init; }

    public required IReadOnlyList<Node> ticks { get; init; }

    public required IReadOnlyList<Node> focusFrames { get; init; }

    /// <summary>The first level of the group of five that holds the level.</summary>
    public static int FirstOf(int level) => level - ((level - 1) % Length);

    /// <summary>Builds the strip of five under the node.</summary>
    public static EventLevelStrip Build(Node parent, float y)
    {
        var node = UiKit.Child(parent, "LevelStrip", 0f, y);
        var texts = new List<Label>();
        var icons = new List<Image>();
        var ticks = new List<Node>();
        var frames = new List<Node>();
        for (var i = 0; i < Length; i++)
        {
            var slot = UiKit.Child(node, "Slot" + i, (i - 2) * Step, 0f);
            var frame = UiKit.Child(slot, "Focus");
            UiKit.Picture(frame, "menu/levels/select_ring", new Vector2(IconSize * 1.3f));
            icons.Add(UiKit.Picture(slot, LevelIconSprites[2], new Vector2(IconSize)));
            texts.Add(UiKit.Text(UiKit.Child(slot, "Number", 0f, 0.03f), "1", 48f, UiKit.White,
                new Vector2(0.9f, 0.6f)));
            var tick = UiKit.Child(slot, "Tick", 0.42f, -0.38f);
            UiKit.Picture(tick, "menu/levels/tick", new Vector2(0.55f));
            ticks.Add(tick);
            frames.Add(frame);
        }

        return node.AddComponent(new EventLevelStrip
        {
            levelsText = texts,
            levelsIcon = icons,
            ticks = ticks,
            focusFrames = frames,
        });
    }

    /// <summary>Shows the group of five that holds the level, as the event's record has it now.</summary>
    public void Fill(int chapter, int level)
    {
        var events = EventDataController.Find();
        var first = FirstOf(level);
        var next = events?.GetNextLevel(chapter) ?? level;
        for (var i = 0; i < Length; i++)
        {
            var shown = first + i;
            var won = (events?.GetLevelState(chapter, shown) ?? 0) >= 1;
            var isNext = !won && shown == next;
            levelsText[i].Text = shown.ToString(CultureInfo.InvariantCulture);
            levelsIcon[i].ArtId = LevelIconSprites[won ? 0 : isNext ? 1 : 2];
            levelsIcon[i].Node.Parent!.LocalScale = new Vector2(isNext ? NextScale : 1f);
            ticks[i].SetActive(won);
            focusFrames[i].SetActive(isNext);
        }
    }
}
