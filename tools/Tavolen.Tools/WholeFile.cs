using System.Text;
using System.Text.Json;
using Tavolen.Game.Core.Save;
using Tavolen.Game.Store.Account;

namespace Tavolen.Tools;

/// <summary>Reads a file of the data folder as its kind is written, to tell a whole file from a broken one.</summary>
public static class WholeFile
{
    private static readonly string[] Saves =
    [
        Game.Core.Data.DataController.SaveFileName, Game.Progress.Events.EventDataController.SaveFileName,
    ];

    /// <summary>Why the bytes are not a whole file of the kind the name says, or null when they are.</summary>
    public static string? Broken(string file, byte[] bytes)
    {
        try
        {
            Read(file, bytes);
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            return $"is not whole ({bytes.Length} bytes): {e.Message}";
        }
    }

    private static void Read(string file, byte[] bytes)
    {
        switch (Path.GetExtension(file))
        {
            case ".json" or ".quest":
                using (JsonDocument.Parse(bytes))
                {
                }

                break;
            case ".jsonl":
                foreach (var line in Encoding.UTF8.GetString(bytes).Split('\n').Where(l => l.Length > 0))
                {
                    using var document = JsonDocument.Parse(line);
                }

                break;
            case ".dat" when Saves.Contains(file):
                SaveFile.Read(bytes);
                break;
            case ".dat":
                SaveContainer.Decode(bytes);
                break;
            case ".png":
                using (var picture = ProfilePicture.Whole(bytes))
                {
                    _ = picture ?? throw new InvalidDataException("the picture does not decode to its last row");
                }

                break;
        }
    }
}
