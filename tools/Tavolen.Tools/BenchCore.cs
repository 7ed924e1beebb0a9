using System.Diagnostics;
using System.Runtime;

namespace Tavolen.Tools;

/// <summary>Keeps the bench on one core where the platform lets it, and says how it ran.</summary>
public static class BenchCore
{
    /// <summary>
    /// Pins the process to the last core and returns a sentence saying how the bench runs. The game steps on
    /// the calling thread only; threads made later inherit the pin.
    /// </summary>
    public static string PinToOneCore()
    {
        var gc = GCSettings.IsServerGC ? "server GC" : "workstation GC";
        var core = Environment.ProcessorCount - 1;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
        {
            try
            {
                using var process = Process.GetCurrentProcess();
                process.ProcessorAffinity = (nint)(1L << core);
                return $"pinned to core {core} of {Environment.ProcessorCount} by processor affinity; "
                    + $"one stepping thread; {gc}";
            }
            catch (Exception e) when (e is PlatformNotSupportedException or System.ComponentModel.Win32Exception)
            {
                return $"not pinned ({e.Message}); one stepping thread; {gc}";
            }
        }

        return $"not pinned (this platform has no processor affinity); one stepping thread; {gc}";
    }
}
