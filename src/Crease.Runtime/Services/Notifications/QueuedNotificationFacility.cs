using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Runtime.Services.Notifications;

/// <summary>
/// Runs another facility's work on a worker thread, in the order it was asked for, so the game
/// never waits on it: laying a series reads and writes the reminder file and, under a systemd
/// user session, runs eleven short programs. The facility is opened on the worker at once, so
/// it can finish what an earlier run left undone. The worker is a background thread: a quitting
/// game gives it <see cref="Engine.ExitWorkBudget"/> through <see cref="FinishWithin"/>, and
/// what is still left is logged then and finished by the next start.
/// </summary>
public sealed class QueuedNotificationFacility : INotificationFacility, IExitWork
{
    readonly Func<INotificationFacility> open;
    readonly Queue<(string what, Action<INotificationFacility> job)> work = new();
    readonly object gate = new();
    INotificationFacility? facility;
    string? running;

    public QueuedNotificationFacility(Func<INotificationFacility> open)
    {
        this.open = open;
        Enqueue("opening the reminder schedule", _ => { });
    }

    public void CancelAll() => Enqueue("cancelling the reminders", f => f.CancelAll());

    public void Post(ReminderNotification notification) => Enqueue("posting a reminder", f => f.Post(notification));

    public void Replace(IReadOnlyList<ReminderNotification> series)
    {
        var copy = series.ToArray();
        Enqueue($"laying {copy.Length} reminders", f => f.Replace(copy));
    }

    public void FinishWithin(TimeSpan budget)
    {
        var deadline = DateTime.UtcNow + budget;
        lock (gate)
        {
            while (running != null)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) break;
            }
            if (running == null) return;
            var unfinished = new[] { running }.Concat(work.Select(w => w.what));
            Log.Warning($"The reminders were not finished as the game closed ({string.Join("; ", unfinished)}); the next start finishes them");
        }
    }

    void Enqueue(string what, Action<INotificationFacility> job)
    {
        lock (gate)
        {
            work.Enqueue((what, job));
            if (running != null) return;
            running = what;
        }
        new Thread(Drain) { Name = "Reminders", IsBackground = true }.Start();
    }

    void Drain()
    {
        while (true)
        {
            Action<INotificationFacility> job;
            lock (gate)
            {
                if (!work.TryDequeue(out var next))
                {
                    running = null;
                    Monitor.PulseAll(gate);
                    return;
                }
                (running, job) = next;
            }
            try { job(facility ??= open()); }
            catch (Exception ex)
            {
                // On this thread an escaped exception would end the game.
                Log.Error($"The return reminders could not be laid: {ex}");
            }
        }
    }
}
