using System.Collections.Concurrent;

namespace Tarv.LocalServer;

/// <summary>The one thread that runs the game's logic, a job at a time in the order of arrival.</summary>
internal sealed class GameThread : IDisposable
{
    /// <summary>The clock is injected and may jump, so timers are polled rather than slept for.</summary>
    private const int TimerPollMs = 50;

    private readonly BlockingCollection<Action<Game>> jobs = [];
    private readonly Game game;
    private readonly Thread thread;

    public GameThread(Game game)
    {
        this.game = game;
        thread = new Thread(Run) { Name = "game", IsBackground = true };
        thread.Start();
    }

    public void Post(Action<Game> job) => jobs.Add(job);

    /// <summary>Runs a job and what follows from it, and hands its failure to the caller.</summary>
    public void Invoke(Action<Game> job)
    {
        var done = new Task(() =>
        {
            job(game);
            game.CatchUp();
        });
        Post(_ => done.RunSynchronously(TaskScheduler.Default));
        done.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        thread.Join();
    }

    private void Run()
    {
        while (!jobs.IsCompleted)
        {
            jobs.TryTake(out var job, TimerPollMs);
            try
            {
                game.CatchUp();
                job?.Invoke(game);
                game.CatchUp();
                game.Store.MoveJournalIfDue();
            }
            catch (Exception failure)
            {
                if (!game.TellOfRoom(failure))
                    game.Log.Error($"A job failed: {failure}");
            }
        }
    }
}
