using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>One tab of the upgrade panel: a green face while selected, a cream one to tap otherwise.</summary>
public sealed record UpgradeTab(Button Selected, Button Other, Node Dot)
{
    public void SetSelected(bool selected)
    {
        Selected.Node.SetActive(selected);
        Other.Node.SetActive(!selected);
    }
}
