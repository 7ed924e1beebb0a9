namespace Tavolen.Game.Kitchen.Layout;

/// <summary>A kitchen file that cannot be built, named by file and field.</summary>
public sealed class KitchenFileException(string source, string field, string problem)
    : Exception($"{source}: {field}: {problem}")
{
    public string File { get; } = source;

    public string Field { get; } = field;
}
