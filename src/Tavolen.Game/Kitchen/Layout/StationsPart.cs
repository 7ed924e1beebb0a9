namespace Tavolen.Game.Kitchen.Layout;

/// <summary>Places every station of the kitchen file: all nodes first, then each configures with its links.</summary>
public sealed class StationsPart : IKitchenPart
{
    public int Order => 100;

    public void Build(KitchenBuild build)
    {
        var made = new List<(StationSpec Spec, IKitchenStation Station)>();
        foreach (var (spec, index) in build.File.stations.Select((s, i) => (s, i)))
        {
            var component = StationTypes.Create(spec.type)
                ?? throw build.Fault($"stations[{index}].type", $"no station class is named \"{spec.type}\"");
            var parent = spec.parent is null
                ? build.Stations
                : build.NodeOf(spec.parent, $"stations.{spec.name}.parent");
            var node = parent.CreateChild(spec.name);
            node.LocalPosition = spec.Position;
            node.LocalScale = new System.Numerics.Vector2(spec.scale);
            build.Add(spec, node);
            made.Add((spec, (IKitchenStation)node.AddComponent(component)));
        }

        foreach (var (spec, station) in made)
        {
            station.Configure(spec, build);
            if (spec.Unread().FirstOrDefault() is { } unread)
            {
                throw build.Fault($"stations.{spec.name}.{unread}", $"a {spec.type} has no such field");
            }
        }
    }
}
