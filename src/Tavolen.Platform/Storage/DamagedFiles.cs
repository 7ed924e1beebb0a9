namespace Tavolen.Platform.Storage;

/// <summary>Names under which a damaged file is kept aside before the game starts it afresh.</summary>
public static class DamagedFiles
{
    /// <summary>A name beside the file that no earlier damaged copy holds (a counter follows a taken name).</summary>
    public static string NameFor(string path, Func<string, bool> exists)
    {
        var candidate = path + ".damaged";
        for (var n = 2; exists(candidate); n++)
        {
            candidate = $"{path}.damaged{n}";
        }

        return candidate;
    }
}
