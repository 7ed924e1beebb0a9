using System.Diagnostics.CodeAnalysis;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Layout;

/// <summary>Every station class a kitchen file can name, found by its class name among the game's types.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the runtime is trimmed")]
[UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Only the runtime is trimmed")]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only the runtime is trimmed")]
public static class StationTypes
{
    private static readonly IReadOnlyDictionary<string, Type> ByName = typeof(IKitchenStation).Assembly.GetTypes()
        .Where(t => t is { IsAbstract: false, IsClass: true } && typeof(IKitchenStation).IsAssignableFrom(t)
            && typeof(Component).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
        .ToDictionary(t => t.Name, StringComparer.Ordinal);

    /// <summary>The names a kitchen file may use as a station's type.</summary>
    public static IEnumerable<string> Names => ByName.Keys;

    /// <summary>A new, unconfigured station of the named class, or null when no class has the name.</summary>
    public static Component? Create(string name) =>
        ByName.TryGetValue(name, out var type) ? (Component)Activator.CreateInstance(type)! : null;
}
