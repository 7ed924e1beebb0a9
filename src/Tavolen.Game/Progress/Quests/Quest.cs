using System.Globalization;
using System.Text.Json;
using Tavolen.Game.Core.Messages;
using Tavolen.Platform;

namespace Tavolen.Game.Progress.Quests;

/// <summary>
/// A daily quest: it counts one kind of message on the bus until it reaches its target, and its file keeps
/// whether it is in today's set, whether its coins were taken and its count. Ordered by id.
/// </summary>
public abstract class Quest : IMessageHandle, IComparable<Quest>
{
    public const string SaveFolder = "GameEvent/Quests/";
    public const string Extension = ".quest";
    public const string CompletedKey = "achi_complete";
    public const string CompletedEnglish = "Completed";

    public int id;
    public int tier = 1;
    public int coinReward;
    public int rewardThreshold;
    public int count;
    public int tmpCount;
    public bool isClaimed;
    public bool isActivated;
    public string nameKey = string.Empty;
    public string defaultName = string.Empty;
    public string descriptionKey = string.Empty;
    public string description = string.Empty;
    public TavolenMessageType messageType;

    /// <summary>The asset's name, from which its file is named.</summary>
    public string name = string.Empty;

    public bool IsComplete => count >= rewardThreshold;

    /// <summary>The file of this quest in the data folder.</summary>
    public string FilePath => SaveFolder + name.Replace(' ', '_') + Extension;

    public string Name => GameRuntime.Current.Text.Get(nameKey, defaultName);

    public string Description => string.Format(CultureInfo.InvariantCulture,
        GameRuntime.Current.Text.Get(descriptionKey, description), rewardThreshold);

    public string Progress => IsComplete
        ? GameRuntime.Current.Text.Get(CompletedKey, CompletedEnglish)
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, rewardThreshold);

    /// <summary>The share of the target reached, 0 to 1.</summary>
    public float Fill => rewardThreshold <= 0 ? 1f : Math.Clamp((float)count / rewardThreshold, 0f, 1f);

    void IMessageHandle.Handle(Message message) => Handle(message);

    public int CompareTo(Quest? other) => other is null ? 1 : id.CompareTo(other.id);

    /// <summary>Whether the quest may be drawn now.</summary>
    public abstract bool MeetUnlockRequirement();

    /// <summary>Counts a message of the quest's kind.</summary>
    public abstract void Handle(Message message);

    public void Register() => MessageManager.Find()?.AddSubcriber(messageType, this);

    public void UnRegister() => MessageManager.Find()?.RemoveSubcriber(messageType, this);

    /// <summary>Reads the file's active, claimed and count; a missing or unreadable file leaves them.</summary>
    public void LoadFromJson(GameRuntime runtime)
    {
        if (!runtime.Data.Exists(FilePath))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(runtime.Data.ReadAllBytes(FilePath));
            var root = document.RootElement;
            isActivated = root.TryGetProperty(nameof(isActivated), out var a) && a.GetBoolean();
            isClaimed = root.TryGetProperty(nameof(isClaimed), out var c) && c.GetBoolean();
            count = root.TryGetProperty(nameof(count), out var n) ? n.GetInt32() : 0;
            tmpCount = count;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            runtime.Log.LogQuestFileUnreadable(FilePath, e.Message);
        }
    }

    /// <summary>Writes the quest's fields to its file, in their declared order.</summary>
    public void SaveToJson(GameRuntime runtime)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteNumber(nameof(id), id);
            writer.WriteNumber(nameof(tier), tier);
            writer.WriteNumber(nameof(coinReward), coinReward);
            writer.WriteNumber(nameof(rewardThreshold), rewardThreshold);
            writer.WriteNumber(nameof(count), count);
            writer.WriteNumber(nameof(tmpCount), tmpCount);
            writer.WriteBoolean(nameof(isClaimed), isClaimed);
            writer.WriteBoolean(nameof(isActivated), isActivated);
            writer.WriteString(nameof(nameKey), nameKey);
            writer.WriteString(nameof(defaultName), defaultName);
            writer.WriteString(nameof(descriptionKey), descriptionKey);
            writer.WriteString(nameof(description), description);
            writer.WriteNumber(nameof(messageType), (int)messageType);
            WriteExtra(writer);
            writer.WriteEndObject();
        }

        runtime.Data.WriteAllBytes(FilePath, stream.ToArray());
    }

    /// <summary>Starts the quest again from nothing, out of the daily set.</summary>
    public void Reset()
    {
        UnRegister();
        count = 0;
        isClaimed = false;
        isActivated = false;
    }

    /// <summary>A kind's own field, written after the shared ones.</summary>
    protected virtual void WriteExtra(Utf8JsonWriter writer)
    {
    }

    /// <summary>The payload's int at <paramref name="index"/>, or null when there is none.</summary>
    protected static int? IntAt(Message message, int index) =>
        message.data is { } data && index < data.Length && data[index] is int value ? value : null;

    public override string ToString() => name;
}
