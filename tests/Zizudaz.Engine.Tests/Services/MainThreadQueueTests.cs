
/*
 * Checks that Platform.MainThread holds queued actions until Tick and then runs them on the
 * ticking thread. One test fills the queue from eight threads, the other from inside a queued
 * action.
 */
namespace Zizudaz.Engine.Tests.Services;

public sealed class MainThreadQueueTests : EngineTest
{
    [Fact]
    public void WorkQueuedFromOtherThreads_RunsOnTheMainThread_DuringTheNextTick()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        var senders = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < 100; i++) Platform.MainThread.Enqueue(() => ranOn.Add(Environment.CurrentManagedThreadId));
        })).ToList();
        senders.ForEach(t => t.Start());
        // Joining first means that all 800 actions are queued when the list is found empty, so
        // only Tick can have run them.
        senders.ForEach(t => t.Join());
        Assert.Empty(ranOn);

        Tick();
        Assert.Equal(800, ranOn.Count);
        Assert.All(ranOn, id => Assert.Equal(mainThread, id));
    }

    [Fact]
    public void WorkQueuedByQueuedWork_WaitsForTheNextFrame()
    {
        int runs = 0;
        var queue = Platform.MainThread;
        queue.Enqueue(() =>
        {
            runs++;
            queue.Enqueue(() => runs++);
        });
        Tick();
        Assert.Equal(1, runs);
        Tick();
        Assert.Equal(2, runs);
    }
}
