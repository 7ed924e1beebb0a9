namespace Tavolen.Tools;

/// <summary>A dish the restaurant's customers order and the first level that serves it.</summary>
public sealed class LevelsDish
{
    public int Id { get; set; }

    public int From { get; set; } = 1;

    /// <summary>What the dish is, for whoever reads the file.</summary>
    public string Name { get; set; } = "";
}
