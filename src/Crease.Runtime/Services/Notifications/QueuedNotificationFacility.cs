using Crease.Runtime.Logging;

namespace Crease.Runtime.Services.Notifications;

/// <summary>
/// Runs another facility's work on a worker thread, in the order it was asked for, so the game
/// never waits on it: laying a series reads and writes the reminder file and, under a systemd
/// user session, runs eleven short programs. The facility itself is made by the first job. The
/// worker is a foreground thread that ends when nothing is left, so a game that quits at once
/// still finishes laying or cancelling its reminders before the process ends.
/// </summary>
public sealed class QueuedNotificationFacility(Func<INotificationFacility> open) : INotificationFacility
{
    readonly Queue<Action<INotificationFacility>> work = new();
    readonly object gate = new();
    INotificationFacility? facility;
    bool working;

    public void CancelAll() => Enqueue(f => f.CancelAll());

    public void Post(ReminderNotification notification) => Enqueue(f => f.Post(notification));

    public void Replace(IReadOnlyList<ReminderNotification> series)
    {
        var copy = series.ToArray();
        Enqueue(f => f.Replace(copy));
    }

    void Enqueue(Action<INotificationFacility> job)
    {
        lock (gate)
        {
            work.Enqueue(job);
            if (working) return;
            working = true;
        }
        new Thread(Drain) { Name = "Reminders", IsBackground = false }.Start();
    }

    void Drain()
    {
        while (true)
        {
            Action<INotificationFacility> job;
            lock (gate)
            {
                if (!work.TryDequeue(out job!))
                {
                    working = false;
                    return;
                }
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
