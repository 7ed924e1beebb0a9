using System.Diagnostics.CodeAnalysis;

namespace Tavolen.Game.Kitchen.Layout;

/// <summary>Every part of a kitchen scene, found among the game's types and built in their order.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the runtime is trimmed")]
[UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Only the runtime is trimmed")]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only the runtime is trimmed")]
public static class KitchenParts
{
    private static readonly IReadOnlyList<Type> Types = [.. typeof(IKitchenPart).Assembly.GetTypes()
        .Where(t => t is { IsAbstract: false, IsClass: true } && typeof(IKitchenPart).IsAssignableFrom(t)
            && t.GetConstructor(Type.EmptyTypes) is not null)];

    /// <summary>A fresh instance of every part, ordered.</summary>
    public static IReadOnlyList<IKitchenPart> All() =>
        [.. Types.Select(t => (IKitchenPart)Activator.CreateInstance(t)!).OrderBy(p => p.Order)];
}
