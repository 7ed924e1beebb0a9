using System.Collections;
using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Core.Scenes;

/// <summary>The loading screen shown over every scene switch: a filling bar, a fading backdrop and a label.</summary>
public sealed class LoadingSceneController : Component
{
    /// <summary>Width of the bar's fill at 100 %, in design pixels.</summary>
    public const float BarWidth = 915f;

    /// <summary>Height of the bar's fill, in design pixels.</summary>
    public const float BarHeight = 28.7f;

    private const float PixelsPerUnit = 100f;
    private const float FadeSeconds = 0.35f;
    private const float RemoveAfterSeconds = 0.25f;
    private const double DotSeconds = 0.1;
    private static readonly string[] Dots = [".", "..", "..."];

    public Image? loadingForground { get; set; }

    public Image? loadingBackground { get; set; }

    public Image? background { get; set; }

    public Mask? loadingMask { get; set; }

    public Label? Txt { get; set; }

    /// <summary>Where the bar starts, in the mask parent's units; the mask grows rightwards from here.</summary>
    public float BarLeft { get; set; } = -BarWidth / 2f / PixelsPerUnit;

    /// <summary>Shows the progress: the fill's amount and the mask's width follow it.</summary>
    public void UpdateLoadingBar(float fillPercent)
    {
        if (loadingForground is not null)
        {
            loadingForground.FillAmount = fillPercent;
        }

        if (loadingMask is not null)
        {
            var size = new Vector2(fillPercent * BarWidth, BarHeight) / PixelsPerUnit;
            loadingMask.Size = size;

            // The mask is centred on its node, so the node follows its middle to keep the left edge still.
            var at = loadingMask.Node.LocalPosition;
            loadingMask.Node.LocalPosition = new Vector3(BarLeft + (size.X / 2f), at.Y, at.Z);
        }
    }

    /// <summary>Fades the pictures out; the switch removes the scene after the returned seconds.</summary>
    public float FadeOutScene()
    {
        Tween("RotateCircle").Float(1f, 0f, FadeSeconds, Ease.OutQuad, SetAlpha).OnRealTime();
        return RemoveAfterSeconds;
    }

    protected override void OnEnable() => StartRoutine(AnimateText());

    private void SetAlpha(float alpha)
    {
        foreach (var image in new[] { loadingForground, loadingBackground, background })
        {
            if (image is not null)
            {
                image.Opacity = alpha;
            }
        }
    }

    private IEnumerator AnimateText()
    {
        for (var i = 0; ; i = (i + 1) % Dots.Length)
        {
            if (Txt is not null)
            {
                Txt.Text = Runtime.Text.Get("loading", "Loading") + Dots[i];
            }

            yield return Wait.Seconds(DotSeconds);
        }
    }
}
