/*
 * Builds the file's stations in two passes. The first creates each node and component and
 * registers it with the build; the second configures them, so a link can name a station listed
 * later. A parent is looked up in the first pass, when only earlier entries have been added.
 */
namespace Tavolen.Game.Kitchen.Layout;

/// <summary>Places every station of the kitchen file: all nodes first, then each configures with its links.</summary>
public sealed class StationsPart : IKitchenPart
{
    public int Order => 100;

    public void Build(KitchenBuild build)
    {
        var made = new List<(StationEntry Entry, IKitchenStation Station)>();
        foreach (var (entry, index) in build.File.stations.Select((s, i) => (s, i)))
        {
            var component = StationTypes.Create(entry.type)
                ?? throw build.Fault($"stations[{index}].type", $"no station class is named \"{entry.type}\"");
            var parent = entry.parent is null
                ? build.Stations
                : build.NodeOf(entry.parent, $"stations.{entry.name}.parent");
            var node = parent.CreateChild(entry.name);
            node.LocalPosition = entry.Position;
            node.LocalScale = new System.Numerics.Vector2(entry.scale);
            build.Add(entry, node);
            made.Add((entry, (IKitchenStation)node.AddComponent(component)));
        }

        foreach (var (entry, station) in made)
        {
            station.Configure(entry, build);
            // Checked after Configure, since a key counts as read only once the station asks for
            // it.
            if (entry.Unread().FirstOrDefault() is { } unread)
            {
                throw build.Fault($"stations.{entry.name}.{unread}", $"a {entry.type} has no such field");
            }
        }
    }
}
