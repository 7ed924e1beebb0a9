using Microsoft.Extensions.Logging;

namespace Tavolen.Game.Core.Messages;

/// <summary>
/// The message bus: per kind an ordered list of subscribers, called synchronously from the newest to the oldest
/// so that a handler may unsubscribe itself while it handles.
/// </summary>
public sealed class MessageManager : KeptController<MessageManager>
{
    private readonly Dictionary<TavolenMessageType, List<IMessageHandle>> subcribers = [];

    /// <summary>Appends the handler to the kind's list unless it is already there.</summary>
    public void AddSubcriber(TavolenMessageType type, IMessageHandle handle)
    {
        if (!subcribers.TryGetValue(type, out var list))
        {
            list = [];
            subcribers[type] = list;
        }

        if (!list.Contains(handle))
        {
            list.Add(handle);
        }
    }

    /// <summary>Removes the handler's first occurrence from the kind's list, if it is there.</summary>
    public void RemoveSubcriber(TavolenMessageType type, IMessageHandle handle)
    {
        if (subcribers.TryGetValue(type, out var list))
        {
            list.Remove(handle);
        }
    }

    /// <summary>
    /// Delivers the message to the kind's subscribers now, newest first; unfollowed kinds are dropped.
    /// </summary>
    public void SendMessage(Message message)
    {
        if (!subcribers.TryGetValue(message.type, out var list))
        {
            return;
        }

        // The count is taken once: subscribers added while delivering wait for the next message.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count)
            {
                Deliver(list[i], message);
            }
        }
    }

    /// <summary>
    /// A failing subscriber is logged and passed over: the others still hear the message, and the sender, such
    /// as the gold setter that announces before it stores, still finishes what it announced.
    /// </summary>
    private void Deliver(IMessageHandle handle, Message message)
    {
        try
        {
            handle.Handle(message);
        }
        catch (Exception e) when (e is not Data.DataStopException)
        {
            Runtime.Log.LogError(e, "A {Subscriber} failed on {Kind}: {Message}", handle.GetType().Name, message.type,
                e.Message);
        }
    }

    /// <summary>Number of subscribers of a kind, for tests and the log.</summary>
    public int CountOf(TavolenMessageType type) => subcribers.TryGetValue(type, out var list) ? list.Count : 0;
}
