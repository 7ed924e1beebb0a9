using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>A bar whose rounded fill grows from the left with its value; the fill keeps its round ends.</summary>
public sealed class ProgressBar : Component
{
    private float value;

    /// <summary>The fill image; its width is set from the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Width of a full fill in world units.</summary>
    public float FullWidth { get; set; } = 4f;

    /// <summary>Optional text over the bar, such as "84/130".</summary>
    public Label? Caption { get; set; }

    /// <summary>From 0 (empty) to 1 (full).</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            Place();
        }
    }

    /// <summary>Sets the value from a count towards a goal and shows both on the caption.</summary>
    public void Show(int count, int goal)
    {
        Value = goal <= 0 ? 1f : count / (float)goal;
        if (Caption is { } caption)
        {
            caption.Text = $"{count}/{goal}";
        }
    }

    protected override void Start() => Place();

    private void Place()
    {
        if (Fill is not { } fill)
        {
            return;
        }

        // Below the height of the fill its round ends would overlap, so a small value fades in instead of shrinking.
        var height = fill.Size.Y;
        var width = Math.Max(height, FullWidth * value);
        fill.Opacity = value <= 0f ? 0f : Math.Min(1f, FullWidth * value / height);
        fill.Size = new Vector2(width, height);
        var z = fill.Node.LocalPosition.Z;
        fill.Node.LocalPosition = new Vector3((-FullWidth / 2f) + (width / 2f), fill.Node.LocalPosition.Y, z);
    }
}
