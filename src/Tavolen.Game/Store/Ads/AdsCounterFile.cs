using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Save;
using Tavolen.Platform;

namespace Tavolen.Game.Store.Ads;

/// <summary>The advert counters on disk, in the same container as the save.</summary>
internal static class AdsCounterFile
{
    public const string FileName = "ads_data.dat";

    /// <summary>Counters of a few dozen places fit in a few kilobytes; anything far larger is not ours.</summary>
    private const int LargestFile = 256 * 1024;

    /// <summary>The saved counters, or null when there are none or they cannot be read (logged).</summary>
    public static AdsDataCollection? Read(GameRuntime runtime)
    {
        if (!runtime.Data.Exists(FileName))
        {
            return null;
        }

        try
        {
            var bytes = runtime.Data.ReadAllBytes(FileName);
            if (bytes.Length > LargestFile)
            {
                throw new InvalidDataException($"the file holds {bytes.Length} bytes");
            }

            var text = SaveContainer.Decode(bytes);
            return JsonSerializer.Deserialize(text, AdsJsonContext.Default.AdsDataCollection)
                ?? throw new InvalidDataException("the file holds no counters");
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException)
        {
            runtime.Log.LogError("{Message}", e.Message);
            return null;
        }
    }

    /// <summary>Writes the counters; a failed write is logged and the counters stay in memory.</summary>
    public static void Write(GameRuntime runtime, AdsDataCollection counters)
    {
        try
        {
            var text = JsonSerializer.Serialize(counters, AdsJsonContext.Default.AdsDataCollection);
            runtime.Data.WriteAllBytes(FileName, SaveContainer.Encode(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.LogError("The advert counters cannot be written: {Message}", e.Message);
        }
    }
}
