using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>A HUD pill showing an icon and a count, such as the player's gold, rubies or energy.</summary>
public sealed class CounterPill : Component
{
    private long value;

    /// <summary>The label that shows the count.</summary>
    public Label? Caption { get; set; }

    public long Value
    {
        get => value;
        set
        {
            this.value = value;
            if (Caption is { } caption)
            {
                caption.Text = Runtime.Text.Count(value);
            }
        }
    }
}
