using System.Numerics;
using Tavolen.Platform.Animation;

namespace Tavolen.Game.Core.Ui;

/// <summary>Ids and sizes of the drawings shared by the title and loading screens.</summary>
public static class Art
{
    public const string LoadingBackdrop = "loading/backdrop";
    public const string LoadingBarFrame = "loading/bar_frame";
    public const string LoadingBarFill = "loading/bar_fill";
    public const string LoadingCup = "loading/spinner_cup";
    public const string TitleBackdrop = "title/backdrop";
    public const string TitlePlaque = "title/logo_plaque";
    public const string TitleChef = "title/chef";

    /// <summary>A gentle up-and-down loop for things that wait with the player.</summary>
    public const string BobState = "Bob";

    private const float BobSeconds = 1.2f;
    private const float BobHeight = 0.12f;

    /// <summary>Backdrops cover the widest and the tallest windows: 2560×1440 design pixels.</summary>
    public static Vector2 BackdropSize { get; } = new(25.6f, 14.4f);

    /// <summary>The looping bob: up by a little and back, eased at both ends.</summary>
    public static AnimationClip Bob() => new(BobState, loop: true,
    [
        new ClipTrack(ClipProperty.Y, [
            Keyframe.At(0f, 0f),
            Keyframe.At(BobSeconds / 2f, BobHeight, Ease.InOutSine),
            Keyframe.At(BobSeconds, 0f, Ease.InOutSine),
        ]),
    ]);
}
