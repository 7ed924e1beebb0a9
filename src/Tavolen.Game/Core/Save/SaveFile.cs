using System.Text.Json;

namespace Tavolen.Game.Core.Save;

/// <summary>Turns a record into the save file's bytes and back; anything unexpected marks a file damaged.</summary>
public static class SaveFile
{
    /// <summary>The record's compact JSON.</summary>
    public static string ToJson(GameData data) => JsonSerializer.Serialize(data, SaveJsonContext.Default.GameData);

    /// <summary>The bytes of a save file holding the record.</summary>
    public static byte[] Write(GameData data) => SaveContainer.Encode(ToJson(data));

    /// <summary>The record in a save file's bytes.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static GameData Read(ReadOnlySpan<byte> bytes) => FromJson(SaveContainer.Decode(bytes));

    /// <summary>The record in a JSON text.</summary>
    /// <exception cref="InvalidDataException">The text is not a whole record.</exception>
    public static GameData FromJson(string json)
    {
        if (json.Contains('\0', StringComparison.Ordinal))
        {
            throw new InvalidDataException("The save's text holds null characters.");
        }

        GameData? data;
        try
        {
            data = JsonSerializer.Deserialize(json, SaveJsonContext.Default.GameData);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The save's text is not a saved game: {e.Message}", e);
        }

        return data is not null
            ? Normalised(data)
            : throw new InvalidDataException("The save's text is empty where a saved game belongs.");
    }

    /// <summary>
    /// A null where the record expects a list or an entry would only fail later, in the middle of play; reading
    /// it as empty keeps the rest of the player's progress, and the migration fills the lists again.
    /// </summary>
    private static GameData Normalised(GameData data)
    {
        data.gameResultRecords ??= [];
        data.restaurantRewardRecords ??= [];
        data.itemStates = [.. (data.itemStates ?? []).Where(e => e is not null)];
        data.machineStates = [.. (data.machineStates ?? []).Where(e => e is not null)];
        data.ingredientStates = [.. (data.ingredientStates ?? []).Where(e => e is not null)];
        data.levelStates = [.. (data.levelStates ?? []).Where(e => e is not null)];
        data.achivementDatas ??= new AchivementDatas();
        data.achivementDatas.ListAchivementData =
            [.. (data.achivementDatas.ListAchivementData ?? []).Where(a => a?.id is not null)];
        data.completedTutorials ??= [];
        data.userID ??= string.Empty;
        return data;
    }
}
