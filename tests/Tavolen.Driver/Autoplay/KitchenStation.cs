using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Driver.Autoplay;

/// <summary>A station as the autoplayer knows it: its kind, ingredient, links and where to tap it.</summary>
public sealed class KitchenStation(string name, StationKind kind, Component component, int ingredient)
{
    public string Name { get; } = name;

    public StationKind Kind { get; } = kind;

    public Component Component { get; } = component;

    /// <summary>The ingredient it adds or makes; 0 for plates.</summary>
    public int Ingredient { get; } = ingredient;

    /// <summary>The node whose tap area answers a tap meant for this station; none when it cannot be tapped.</summary>
    public Node? TapNode { get; set; }

    /// <summary>The plates its product or topping may go to, in the order the game tries them.</summary>
    public IReadOnlyList<KitchenStation> Plates { get; set; } = [];

    /// <summary>For a tray, the machines it loads, in the order the game tries them.</summary>
    public IReadOnlyList<KitchenStation> Machines { get; set; } = [];

    /// <summary>For a plate that feeds an oven rather than a customer, that oven.</summary>
    public KitchenStation? Oven { get; set; }

    /// <summary>Whether the station shows in the kitchen now (locked and unused units are hidden).</summary>
    public bool Shows => Component.Node.ActiveInHierarchy && Component.Enabled;

    public Machine? Machine => Component as Machine;

    public ServePlateController? Plate => Component as ServePlateController;

    /// <summary>Whether a tap on the station reaches it now.</summary>
    public bool CanTap => TapNode is { ActiveInHierarchy: true } node && node.GetComponent<TapArea>() is { IsOn: true };

    public override string ToString() => Name;
}
