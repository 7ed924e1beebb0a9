using System.Globalization;
using System.Numerics;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>
/// One day of a daily-reward panel: its background, its "Day N" caption, a picture, an amount and the tick of
/// a taken day. Both panels lay their seven days out the same way.
/// </summary>
public sealed record DayTile(Node Root, Image Background, Label Day, Image Picture, Label Amount, Node Tick)
{
    public static readonly Vector2 Size = new(2.75f, 2.85f);
    private static readonly Vector2 PictureSize = new(1.45f);
    private const float SliceBorder = 40f;

    /// <summary>Where day i (0 to 6) stands: four on the upper row, three on the lower.</summary>
    public static Vector2 PositionOf(int day) =>
        day < 4 ? new Vector2(-4.65f + (day * 3.1f), 1.9f) : new Vector2(-3.1f + ((day - 4) * 3.1f), -1.15f);

    public static DayTile Build(Node parent, int day)
    {
        var at = PositionOf(day);
        var root = UiKit.Child(parent, "Day" + (day + 1), at.X, at.Y);
        var background = UiKit.Picture(root, RewardArt.Tile, Size, SliceBorder);
        var caption = UiKit.Text(UiKit.Child(root, "Caption", 0f, 1.0f), "Day " + (day + 1), 36f, UiKit.White,
            new Vector2(2.4f, 0.55f));
        var picture = UiKit.Picture(UiKit.Child(root, "PictureAt", 0f, 0.05f), RewardArt.Gold, PictureSize);
        var amount = UiKit.Text(UiKit.Child(root, "Amount", 0f, -0.95f), string.Empty, 40f, UiKit.White,
            new Vector2(2.4f, 0.6f));
        var tick = UiKit.Child(root, "Tick", 0.85f, -0.35f);
        UiKit.Picture(tick, RewardArt.Tick, new Vector2(1.05f));
        tick.SetActive(false);
        return new DayTile(root, background, caption, picture, amount, tick);
    }

    /// <summary>The "Day N" caption in the player's language.</summary>
    public static string DayCaption(Platform.GameRuntime runtime, int day) =>
        string.Format(CultureInfo.InvariantCulture, runtime.Text.Get("days", "Day {0}"), day + 1);
}
