namespace Tavolen.Game.Core.Messages;

/// <summary>Something that follows kinds of message on the bus.</summary>
public interface IMessageHandle
{
    void Handle(Message message);
}
