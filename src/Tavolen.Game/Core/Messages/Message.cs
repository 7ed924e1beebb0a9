namespace Tavolen.Game.Core.Messages;

/// <summary>One announcement on the bus: its kind and, for some kinds, a list of values.</summary>
public sealed class Message
{
    public Message(TavolenMessageType type)
        : this(type, null)
    {
    }

    public Message(TavolenMessageType type, object[]? data)
    {
        this.type = type;
        this.data = data;
    }

    public TavolenMessageType type { get; }

    /// <summary>Integers, positions or objects, by kind; null for kinds without values.</summary>
    public object[]? data { get; }
}
