using Tavolen.Game.Core.Messages;

namespace Tavolen.Tools;

/// <summary>A listener on the game's message bus that hands each message it hears to an action.</summary>
public sealed class HeardMessage(Action<Message> heard) : IMessageHandle
{
    public void Handle(Message message) => heard(message);
}
