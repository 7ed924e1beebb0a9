using System.Numerics;
using SkiaSharp;
using Tavolen.Game.Core.Ui;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Core.Scenes;

/// <summary>Builds the loading screen: a calm patterned backdrop, the bar, a bobbing cup and the label.</summary>
public static class LoadingScene
{
    /// <summary>Above every other canvas, so the switch happens out of sight.</summary>
    public const int SortOrder = 1000;

    private const float BarY = -3.0f;
    private const float LabelY = -2.05f;
    private const float LabelX = 0.6f;
    private const float LabelWidth = 4f;
    private static readonly Vector2 FrameSize = new(9.6f, 0.7f);

    /// <summary>Fills an empty scene with the loading screen.</summary>
    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "LoadingCanvas", SortOrder);
        var view = canvas.AddComponent<LoadingSceneController>();

        // While the screen shows, no tap reaches the scenes coming and going underneath it.
        canvas.AddComponent(new ScreenBlocker { Color = SKColors.Transparent });
        view.background = UiKit.Picture(canvas, Art.LoadingBackdrop, Art.BackdropSize);

        var bar = UiKit.Child(canvas, "Bar", 0f, BarY);
        view.loadingBackground = UiKit.Picture(bar, Art.LoadingBarFrame, FrameSize);
        var mask = UiKit.Child(bar, "Mask").AddComponent(new Mask());
        var fill = UiKit.Picture(mask.Node, Art.LoadingBarFill,
            new Vector2(LoadingSceneController.BarWidth, LoadingSceneController.BarHeight) / 100f);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        view.loadingForground = fill;
        view.loadingMask = mask;

        var label = UiKit.Text(UiKit.Child(canvas, "Label", LabelX, LabelY), "Loading", 56f, UiKit.Cream,
            new Vector2(LabelWidth, 0.8f));
        label.Horizontal = Platform.Text.HorizontalAlign.Left;
        view.Txt = label;

        var cup = UiKit.Child(canvas, "Cup", LabelX - (LabelWidth / 2f) - 0.7f, LabelY + 0.05f);
        UiKit.Picture(cup, Art.LoadingCup, new Vector2(1.1f));
        cup.AddComponent(new Animator { UseRealTime = true, PlayOnEnable = Art.BobState }).AddState(Art.Bob());
        view.UpdateLoadingBar(0f);
    }
}
