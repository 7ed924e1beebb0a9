namespace Tavolen.Game.Menus.Zones;

/// <summary>What the carousel's islands share: which one is selected and what a tap on one does.</summary>
public sealed class Context
{
    public int SelectedIndex { get; set; } = -1;

    public Action<int>? OnCellClicked { get; set; }
}
