/*
 * Checks the queue that carries out notification calls on another thread, in order and without
 * holding the caller. SlowFacility stands behind it, recording calls and thread ids, and its Go
 * gate lets a test hold the work as a hung program would. Since results arrive from another
 * thread, tests poll with SpinUntil or call FinishWithin before they read them.
 */
using Crease.Runtime.Logging;
using Crease.Runtime.Services.Notifications;

namespace Crease.Runtime.Tests.Services;

public sealed class QueuedNotificationFacilityTests
{
    /// <summary>Records each call and the thread it came on; a call can be held until the test lets it go.</summary>
    sealed class SlowFacility : INotificationFacility
    {
        public readonly List<(string call, int thread)> Calls = new();
        /// <summary>
        /// Starts open, so calls pass straight through unless a test resets it.
        /// </summary>
        public readonly ManualResetEventSlim Go = new(true);
        public bool FailNext;

        public void CancelAll() => Record("cancel");
        public void Post(ReminderNotification notification) => Record("post " + notification.Id);

        void Record(string call)
        {
            // The wait is bounded, so a gate left closed cannot hold the worker for good; after 10
            // seconds the call is recorded anyway.
            Go.Wait(TimeSpan.FromSeconds(10));
            // The worker adds while the test thread reads through Done, so both take this lock.
            lock (Calls) Calls.Add((call, Environment.CurrentManagedThreadId));
            if (FailNext)
            {
                // Cleared before the throw, so one call fails and the next succeeds. The failing
                // call is already recorded and counts in Done.
                FailNext = false;
                throw new InvalidOperationException("the timer program is gone");
            }
        }

        public string[] Done() { lock (Calls) return Calls.Select(c => c.call).ToArray(); }
    }

    static ReminderNotification Reminder(int id) => new() { Id = id, Delay = TimeSpan.FromHours(1), Title = "t", Message = "m" };

    [Fact]
    public void The_work_is_done_in_order_on_another_thread_without_holding_the_caller()
    {
        var inner = new SlowFacility();
        inner.Go.Reset();
        int openedOn = 0;
        // The inner facility is made by a delegate, so that opening it can also happen off the
        // caller's thread; openedOn notes where it ran.
        var queued = new QueuedNotificationFacility(() => { openedOn = Environment.CurrentManagedThreadId; return inner; });
        queued.Replace(new[] { Reminder(1), Reminder(2) });
        queued.CancelAll();
        queued.Post(Reminder(3));
        Assert.Empty(inner.Done());

        inner.Go.Set();
        // Replace reaches the inner facility as a cancel and one post per reminder, so 3 + 1 + 1 =
        // 5 calls.
        Assert.True(SpinWait.SpinUntil(() => inner.Done().Length == 5, TimeSpan.FromSeconds(10)));
        Assert.Equal(new[] { "cancel", "post 1", "post 2", "cancel", "post 3" }, inner.Done());
        Assert.NotEqual(Environment.CurrentManagedThreadId, openedOn);
        Assert.All(inner.Calls, c => Assert.NotEqual(Environment.CurrentManagedThreadId, c.thread));
    }

    [Fact]
    public void A_failing_call_is_logged_and_the_later_ones_still_run()
    {
        var log = new MemoryLogSink();
        Log.AddScopedSink(log);
        try
        {
            var inner = new SlowFacility { FailNext = true };
            var queued = new QueuedNotificationFacility(() => inner);
            queued.CancelAll();
            queued.Post(Reminder(7));
            Assert.True(SpinWait.SpinUntil(() => inner.Done().Length == 2, TimeSpan.FromSeconds(10)));
            // Needs its own wait: the call is recorded before it throws, so the log line may come
            // a little after Done reaches 2.
            Assert.True(SpinWait.SpinUntil(() => log.Contains("the timer program is gone"), TimeSpan.FromSeconds(10)));
        }
        finally
        {
            Log.RemoveScopedSink(log);
        }
    }

    [Fact]
    public void A_quit_waits_at_most_its_budget_and_logs_what_is_left_for_the_next_start()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var inner = new SlowFacility();
        try
        {
            inner.Go.Reset(); // a hung timer program
            var queued = new QueuedNotificationFacility(() => inner);
            queued.Replace(new[] { Reminder(1) });
            queued.CancelAll();
            // 300 milliseconds is far less than the gate's 10 seconds, so the first job still
            // hangs when the budget runs out.
            queued.FinishWithin(TimeSpan.FromMilliseconds(300));
            Assert.Empty(inner.Done()); // the quit went on while the job still hung
            Assert.True(log.Contains("were not finished as the game closed"));
            // The list covers the job in progress as well as the one waiting behind it, in queue
            // order.
            Assert.True(log.Contains("laying 1 reminders; cancelling the reminders"));
        }
        finally
        {
            // Lets the held worker go even when an assertion has failed.
            inner.Go.Set();
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void A_quit_after_the_work_is_done_returns_at_once_and_logs_nothing()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var inner = new SlowFacility();
            var queued = new QueuedNotificationFacility(() => inner);
            queued.Post(Reminder(2));
            // The 10 seconds are only an upper limit. Once this returns the post is done, so Done
            // is read without polling.
            queued.FinishWithin(TimeSpan.FromSeconds(10));
            Assert.Equal(new[] { "post 2" }, inner.Done());
            Assert.False(log.Contains("were not finished"));
        }
        finally { Log.RemoveSink(log); }
    }
}
