using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>One line of the detail panel: a value now and, after the arrow, what the upgrade makes it.</summary>
public sealed record UpgradeRow(Node Row, Label Now, Node NextPart, Label Next)
{
    /// <summary>Shows the row with its value now, and the next value unless there is none.</summary>
    public void Show(string now, string? next)
    {
        Row.SetActive(true);
        Now.Text = now;
        NextPart.SetActive(next is not null);
        Next.Text = next ?? string.Empty;
    }
}
