using System.Text.RegularExpressions;

namespace Tavolen.Game.Core.Config;

/// <summary>The grammar of a level's order strings and dish percentages.</summary>
public static partial class OrderText
{
    /// <summary>Customer entries of one to three dish sizes (1 to 4) joined by "_", such as "1_12_3".</summary>
    public static bool IsWave(string? text) => text is not null && WavePattern().IsMatch(text);

    /// <summary>Parts joined by "-"; a part holding "_" is a food id and a whole percentage.</summary>
    public static bool IsPercentages(string? text) =>
        text is not null && text.Split('-').Where(p => p.Contains('_')).All(p => PercentPattern().IsMatch(p));

    /// <summary>The customers of a wave, each a string of dish sizes.</summary>
    public static string[] Customers(string wave) => wave.Split('_');

    [GeneratedRegex("^[1-4]{1,3}(_[1-4]{1,3})*$")]
    private static partial Regex WavePattern();

    [GeneratedRegex("^[0-9]+_[0-9]+$")]
    private static partial Regex PercentPattern();
}
