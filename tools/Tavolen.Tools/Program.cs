namespace Tavolen.Tools;

/// <summary>Commands for whoever works on the game: checks, pictures and balance runs.</summary>
public static class Program
{
    public static int Main(string[] args) => args.Length;
}
