using System.Diagnostics;
using System.Globalization;

namespace Tavolen.Tools;

/// <summary>
/// Taps the real game's window through the X server, as a player's mouse would, going round a few places where
/// a tap on the map makes the game save: the sound switches of the settings, the claim buttons of the daily
/// reward and of the gift it gives, and the close buttons of the offers that come up after them. It begins with
/// the switches, which write the preferences, or with the claims, which write the save.
/// </summary>
public sealed class WindowTaps(int processId, bool claimsFirst)
{
    private const string Program = "xdotool";

    /// <summary>Where the claim buttons begin among the places.</summary>
    private const int FirstClaim = 6;

    /// <summary>Places in the window as the game opens it, 1280 by 720, in the order they are tapped.</summary>
    private static readonly (int X, int Y)[] Places =
    [
        (1223, 55), // the menu
        (1223, 152), // its settings
        (811, 210), // music on or off
        (811, 284), // sound effects on or off
        (966, 102), // closes the settings
        (1223, 55), // folds the menu away
        (640, 597), // claims the daily reward
        (640, 503), // claims the gift
        (1025, 123), // closes the daily deals
    ];

    private string? window;
    private int next = claimsFirst ? FirstClaim : 0;

    /// <summary>Whether taps can be made at all: the tool that makes them is there.</summary>
    public static bool Available()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo(Program, "version") { RedirectStandardOutput = true });
            probe?.WaitForExit();
            return probe?.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Taps the next place; false while the game has no window to tap yet.</summary>
    public bool TapNext()
    {
        window ??= Run("search", "--onlyvisible", "--pid", processId.ToString(CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (window is null)
        {
            return false;
        }

        var (x, y) = Places[next];
        next = (next + 1) % Places.Length;
        // Raised first, so that another window on the same display cannot take the tap.
        Run("windowraise", window, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture),
            y.ToString(CultureInfo.InvariantCulture), "click", "1");
        return true;
    }

    private static string Run(params string[] arguments)
    {
        var info = new ProcessStartInfo(Program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{Program} did not start.");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
