/*
 * Subscribes small recorders to the message bus of a started game and checks the order in which
 * they hear. The recorders write to one shared list, so it holds the order across subscribers and
 * messages. A recorder can also leave or throw while handling, to test delivery under way.
 */
using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Tests.Core;

/// <summary>The message bus: who hears first, leaving while hearing, a failing subscriber spoiling nothing.</summary>
public sealed class MessageBusTests : IDisposable
{
    private readonly CoreGame game = new CoreGame().Start();
    private readonly List<string> heard = [];

    private static MessageManager Bus => MessageManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_newest_subscriber_hears_first_once_each_and_may_leave_while_it_hears()
    {
        var a = new Recorder("A", heard);
        var b = new Recorder("B", heard) { LeavesOn = TavolenMessageType.OnFoodServed };
        var c = new Recorder("C", heard);
        // The first recorder is subscribed twice, yet must hear each message once.
        foreach (var subscriber in new[] { a, b, c, a })
        {
            Bus.AddSubcriber(TavolenMessageType.OnFoodServed, subscriber);
        }

        // Removing what is not there, or from a kind nobody follows, and sending such a kind, do nothing.
        Bus.RemoveSubcriber(TavolenMessageType.OnFoodServed, new Recorder("D", heard));
        Bus.RemoveSubcriber(TavolenMessageType.OnLoseGame, a);
        Bus.SendMessage(new Message(TavolenMessageType.OnLoseGame));

        Bus.SendMessage(new Message(TavolenMessageType.OnFoodServed));
        Bus.SendMessage(new Message(TavolenMessageType.OnFoodServed));

        // The first message reaches C, B and A; B leaves while hearing it, so the second reaches
        // only C and A.
        Assert.Equal(["C", "B", "A", "C", "A"], heard);
    }

    [Fact]
    public void A_failing_subscriber_is_logged_and_neither_the_others_nor_the_gold_it_announced_are_lost()
    {
        Bus.AddSubcriber(TavolenMessageType.OnCoinChange, new Recorder("A", heard));
        // Subscribed last, the failing recorder hears first, so A hears only if delivery goes on
        // after the exception.
        Bus.AddSubcriber(TavolenMessageType.OnCoinChange, new Recorder("B", heard) { Fails = true });
        game.Accessor.gameData.gold = 100;

        // The gold is stored after the announcement, so an exception escaping the bus would lose
        // the new amount.
        game.Accessor.Gold = 130;

        Assert.Equal(["B", "A"], heard);
        Assert.Equal(130, game.Accessor.Gold);
        Assert.Contains(game.Log.Errors,
            line => line.Contains("Recorder failed on OnCoinChange", StringComparison.Ordinal));
    }

    /// <summary>Writes its name down on each message, and may leave on one kind or throw.</summary>
    private sealed class Recorder(string name, List<string> heard) : IMessageHandle
    {
        public TavolenMessageType? LeavesOn { get; init; }

        public bool Fails { get; init; }

        public void Handle(Message message)
        {
            // The name is noted before leaving or throwing, so even a failed delivery shows in the
            // list.
            heard.Add(name);
            // A recorder without a kind to leave on holds null, which equals no message type.
            if (LeavesOn == message.type)
            {
                MessageManager.Instance.RemoveSubcriber(message.type, this);
            }

            if (Fails)
            {
                throw new InvalidOperationException("a broken quest");
            }
        }
    }
}
