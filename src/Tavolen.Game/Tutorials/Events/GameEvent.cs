using System.Numerics;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>
/// A one-time tip of the kitchen: it follows one kind of message on the bus and, when a message matches its
/// setting, shows its panel and records its id in the save's list of completed tutorials. Ordered by id.
/// </summary>
public abstract class GameEvent : IMessageHandle, IComparable<GameEvent>
{
    public const string LegacyFolder = "GameEvent/Tutorials/";
    public const string LegacyExtension = ".gev";

    /// <summary>The tutorial id recorded on completion.</summary>
    public int id;

    public TavolenMessageType messageType;

    public bool isCompleted;

    /// <summary>The asset's name, from which an older game named its file.</summary>
    public string name = string.Empty;

    /// <summary>The file an older game kept this tip's state in; read, never written.</summary>
    public string LegacyPath => LegacyFolder + name + LegacyExtension;

    /// <summary>True while a scripted lesson runs the kitchen: it teaches on its own, so tips keep quiet.</summary>
    protected static bool InLesson => GameController.Find()?.isTut == true;

    void IMessageHandle.Handle(Message message) => Handle(message);

    public int CompareTo(GameEvent? other) => other is null ? 1 : id.CompareTo(other.id);

    /// <summary>Back to not completed, as on the first run after installation.</summary>
    public virtual void Reset() => isCompleted = false;

    /// <summary>Answers a message of the tip's kind.</summary>
    public abstract void Handle(Message message);

    /// <summary>Completed when the save lists the id, or an older game's file says so (which adds the id).</summary>
    public virtual void LoadFromJson()
    {
        var data = DataController.Instance;
        if (data.GetTutorialData().Contains(id))
        {
            isCompleted = true;
        }
        else if (LegacyCompleted(GameRuntime.Current))
        {
            data.AddCompletedTutorial(id);
            isCompleted = true;
        }
    }

    public void Register() => MessageManager.Find()?.AddSubcriber(messageType, this);

    /// <summary>Records a completion first, so that no completed tip is left unsaved when it stops listening.</summary>
    public void UnRegister()
    {
        SaveToJson();
        MessageManager.Find()?.RemoveSubcriber(messageType, this);
    }

    /// <summary>Adds the id of a completed tip to the save's list and saves, with the cloud copy.</summary>
    public void SaveToJson()
    {
        if (isCompleted && DataController.Find() is { } data && data.AddCompletedTutorial(id))
        {
            data.SaveData(true);
        }
    }

    /// <summary>Marks the tip done and stops listening; the bus allows this while it delivers.</summary>
    protected void Complete()
    {
        isCompleted = true;
        UnRegister();
    }

    /// <summary>The payload's value at the index as an int; -1 when missing or of another type.</summary>
    protected static int IntAt(Message message, int index) =>
        message.data is { } data && index < data.Length && data[index] is int value ? value : -1;

    /// <summary>The payload's point at the index; the origin when missing.</summary>
    protected static Vector3 PointAt(Message message, int index) =>
        message.data is { } data && index < data.Length
            ? data[index] switch
            {
                Vector3 point => point,
                Vector2 flat => new Vector3(flat, 0f),
                _ => Vector3.Zero,
            }
            : Vector3.Zero;

    private bool LegacyCompleted(GameRuntime runtime)
    {
        if (!runtime.Data.Exists(LegacyPath))
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(runtime.Data.ReadAllBytes(LegacyPath));
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(nameof(isCompleted), out var done)
                && done.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            runtime.Log.LogWarning("The old tip file {Path} could not be read: {Reason}", LegacyPath, e.Message);
            return false;
        }
    }
}
