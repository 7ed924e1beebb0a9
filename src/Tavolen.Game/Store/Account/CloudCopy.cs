using System.Text.Json;
using Tavolen.Game.Core.Save;

namespace Tavolen.Game.Store.Account;

/// <summary>Writes and reads cloud copies; a copy that is not a whole save is refused, never half used.</summary>
public static class CloudCopy
{
    public static string ToJson(string userId, GameData data) => JsonSerializer.Serialize(new DatabaseClient
    {
        ClientID = userId,
        DateTime = data.SaveTime,
        GameData = data,
    }, AccountJsonContext.Default.DatabaseClient);

    /// <exception cref="InvalidDataException">The text is not a cloud copy.</exception>
    public static DatabaseClient FromJson(string json)
    {
        DatabaseClient? copy;
        try
        {
            copy = JsonSerializer.Deserialize(json, AccountJsonContext.Default.DatabaseClient);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The cloud copy is not a saved game: {e.Message}", e);
        }

        if (copy?.GameData is null || string.IsNullOrEmpty(copy.ClientID))
        {
            throw new InvalidDataException("The cloud copy has no owner or no saved game.");
        }

        // The record goes through the save file's own checks, which mend nulls and refuse what cannot be mended.
        copy.GameData = SaveFile.FromJson(SaveFile.ToJson(copy.GameData));
        return copy;
    }
}
