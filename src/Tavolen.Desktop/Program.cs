namespace Tavolen.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Tavolen Wendmoor " + typeof(Program).Assembly.GetName().Version);
        return args.Length;
    }
}
