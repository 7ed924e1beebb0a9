namespace Tavolen.Tools.Tests;

/// <summary>The play queue: plays added while others run are played too, and a failing play fails the run.</summary>
public sealed class PlayQueueTests
{
    [Fact]
    public void PlaysAddedByARunningPlayAreAllPlayedBeforeRunReturns()
    {
        var queue = new PlayQueue(3);
        var played = 0;
        for (var run = 0; run < 4; run++)
        {
            // Like a seed's run, each play waits a little, then queues its follow-ups.
            queue.Add(q =>
            {
                Thread.Sleep(20);
                for (var follow = 0; follow < 5; follow++)
                {
                    q.Add(() => Interlocked.Increment(ref played));
                }
            });
        }

        queue.Run();

        Assert.Equal(20, played);
    }

    [Fact]
    public void AFailingPlayFailsTheRunOnceTheOthersAreThrough()
    {
        var queue = new PlayQueue(2);
        var played = 0;
        queue.Add(() => throw new InvalidOperationException("menu did not credit the win"));
        for (var i = 0; i < 6; i++)
        {
            queue.Add(() => Interlocked.Increment(ref played));
        }

        var failure = Assert.Throws<AggregateException>(queue.Run);

        Assert.IsType<InvalidOperationException>(Assert.Single(failure.InnerExceptions));
        Assert.Equal(6, played);
    }
}
