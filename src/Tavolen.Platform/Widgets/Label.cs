using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;

namespace Tavolen.Platform.Widgets;

/// <summary>
/// A line or block of text in a box: Inter Bold, stroked in its own colour and optionally outlined in ink, shrunk or
/// wrapped to fit. It is laid out in design pixels and rasterised once per window scale, so a frame copies an image.
/// </summary>
public sealed class Label : Component, IDrawable, IDisposable
{
    /// <summary>Raster scales are rounded to this step so that a tweened label is not redrawn every frame.</summary>
    private const float ScaleStep = 1f / 32f;

    private readonly ArtPaint paint = new();
    private string text = string.Empty;
    private string? textKey;
    private float size = 48f;
    private SKColor color = SKColors.White;
    private bool outline = true;
    private HorizontalAlign horizontal = HorizontalAlign.Center;
    private VerticalAlign vertical = VerticalAlign.Middle;
    private Vector2 box = new(4f, 1f);
    private TextOverflow overflow = TextOverflow.Shrink;
    private TextBlock? block;
    private SKImage? raster;
    private (TextBlock Block, TextStyle Style, float Scale)? rasterKey;
    private bool listening;

    /// <summary>The text as typed, tags included; with a key it is the fallback when no language has the key.</summary>
    public string Text
    {
        get => text;
        set => Set(ref text, value ?? string.Empty);
    }

    /// <summary>Key of a localised text; the label follows the language as it changes.</summary>
    public string? TextKey
    {
        get => textKey;
        set
        {
            Set(ref textKey, value);
            Listen();
        }
    }

    /// <summary>Type size in design pixels before any shrinking.</summary>
    public float Size
    {
        get => size;
        set => Set(ref size, value);
    }

    public SKColor Color
    {
        get => color;
        set => Set(ref color, value);
    }

    /// <summary>Draws the thick ink outline that a label needs wherever it stands on art.</summary>
    public bool Outline
    {
        get => outline;
        set => Set(ref outline, value);
    }

    public HorizontalAlign Horizontal
    {
        get => horizontal;
        set => Set(ref horizontal, value);
    }

    public VerticalAlign Vertical
    {
        get => vertical;
        set => Set(ref vertical, value);
    }

    /// <summary>Width and height of the box in world units, centred on the node.</summary>
    public Vector2 Box
    {
        get => box;
        set => Set(ref box, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => Set(ref overflow, value);
    }

    /// <summary>0 invisible to 1 opaque.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>The text shown: the key's text in the current language, or <see cref="Text"/>.</summary>
    public string DisplayedText => textKey is null ? text : Runtime.Text.Get(textKey, text);

    /// <summary>The laid-out text; computed when first asked for after a change.</summary>
    public TextBlock Layout => block ??= Fit();

    /// <summary>True when the text does not fit its box even at the smallest readable size; tools report it.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>The size the text settled on, in design pixels.</summary>
    public float FittedSize => Layout.FontSize;

    public void Draw(DrawContext context)
    {
        var alpha = context.Alpha * Opacity;
        if (alpha <= 0f || !context.Art.IsDrawing || string.IsNullOrEmpty(DisplayedText))
        {
            return;
        }

        var exact = context.PixelsPerUnit / Viewport.PixelsPerUnit;
        var scale = MathF.Max(ScaleStep, MathF.Round(exact / ScaleStep) * ScaleStep);
        var image = Raster(scale);
        Upright.Image(context.Canvas, image, Upright.Around(box.X, box.Y), paint.For(SKColors.White, 1f, alpha));
    }

    public void Dispose()
    {
        raster?.Dispose();
        raster = null;
        paint.Dispose();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy()
    {
        StopListening();
        Dispose();
    }

    private SKImage Raster(float scale)
    {
        var style = new TextStyle(color, outline, horizontal, vertical);
        var key = (Layout, style, scale);
        if (raster is null || rasterKey != key)
        {
            raster?.Dispose();
            raster = TextPainter.Paint(Layout, FontBook.Of(Runtime).Bold, style, DesignBox, scale);
            rasterKey = key;
        }

        return raster;
    }

    private SKSize DesignBox => new(box.X * Viewport.PixelsPerUnit, box.Y * Viewport.PixelsPerUnit);

    private TextBlock Fit()
    {
        var runs = RichText.Parse(DisplayedText);
        var pad = new TextStyle(color, outline, horizontal, vertical).Pad;
        return TextLayout.Fit(runs, FontBook.Of(Runtime).Bold, size, DesignBox, overflow, pad);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        block = null;
    }

    /// <summary>
    /// Follows the language from the label's enabling to its disabling, the only span the lifecycle closes for
    /// certain: a label given its key on a node switched off before it ever woke is destroyed without a call, and
    /// a subscription made then would keep its whole scene alive.
    /// </summary>
    private void Listen()
    {
        if (listening || textKey is null || !IsEnabledCalled)
        {
            return;
        }

        Runtime.Text.LanguageChanged += Relayout;
        listening = true;
    }

    private void StopListening()
    {
        if (listening)
        {
            Runtime.Text.LanguageChanged -= Relayout;
            listening = false;
        }
    }

    private void Relayout() => block = null;
}
