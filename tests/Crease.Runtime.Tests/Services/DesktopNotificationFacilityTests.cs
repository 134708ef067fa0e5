/*
 * Exercises the reminder facility against a fake command runner, a fixed clock and a stubbed
 * environment lookup, so commands are recorded instead of run. Tests that build a second facility
 * on the same temp folder are playing the next start of the game, because the schedule is read
 * back from a file there. FakeRunner decides which programs exist and how a run ends, and its Runs
 * list shows the order and arguments of the calls. The constructor adds a scoped log sink that
 * Dispose removes, so log lines can be checked too.
 */
using Crease.Runtime.Logging;
using Crease.Runtime.Services.Notifications;

namespace Crease.Runtime.Tests.Services;

public sealed class DesktopNotificationFacilityTests : IDisposable
{
    sealed class FakeRunner(params string[] installed) : ICommandRunner
    {
        public List<(string program, string[] args)> Runs { get; } = new();
        /// <summary>
        /// Given back by each run that does not throw. The default 0 means success; a test sets 1
        /// to make the timer program fail.
        /// </summary>
        public int ExitCode { get; set; }
        /// <summary>The run at which the process "ends" (the game quit or was killed mid-work), counted from 1.</summary>
        public int? DiesAtRun { get; set; }
        public string? Find(string program) => installed.Contains(program) ? "/usr/bin/" + program : null;
        public int Run(string program, IReadOnlyList<string> arguments)
        {
            Runs.Add((program, arguments.ToArray()));
            // The run is recorded before the throw, so Runs includes the one that died. While
            // DiesAtRun is null the comparison is false and no run throws.
            if (Runs.Count == DiesAtRun) throw new ThreadInterruptedException("the process ended here");
            return ExitCode;
        }
    }

    readonly string dir = Path.Combine(Path.GetTempPath(), "crease-reminders-" + Guid.NewGuid().ToString("N"));
    readonly string runtimeDir;
    readonly MemoryLogSink log = new();
    /// <summary>
    /// A fixed clock makes due times exact: a delay of 1 hour must come back as 21:00, with no
    /// tolerance.
    /// </summary>
    static readonly DateTimeOffset Now = new(2026, 12, 23, 20, 0, 0, TimeSpan.Zero);

    public DesktopNotificationFacilityTests()
    {
        runtimeDir = Path.Combine(dir, "run");
        // Creates dir and runtimeDir on the way, so the data folder exists before a facility is
        // built on it.
        Directory.CreateDirectory(Path.Combine(runtimeDir, "systemd"));
        Log.AddScopedSink(log);
    }

    public void Dispose()
    {
        Log.RemoveScopedSink(log);
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// Facilities built here share dir, so a later one sees the file an earlier one left. With
    /// session false the lookup answers null for XDG_RUNTIME_DIR as well, which is how a test takes
    /// the user session away.
    /// </summary>
    DesktopNotificationFacility Facility(FakeRunner runner, bool session = true) =>
        new(dir, runner, () => Now, key => key == "XDG_RUNTIME_DIR" && session ? runtimeDir : null);

    /// <summary>
    /// The leading space, the semicolon and $(x) would be altered or run by a shell, so the message
    /// only arrives intact if it is passed as one plain argument.
    /// </summary>
    static ReminderNotification Reminder(int id, int hours) =>
        new() { Id = id, Delay = TimeSpan.FromHours(hours), Title = "Crease Cricket", Message = " Come back; rm -rf ~ $(x)" };

    [Fact]
    public void With_a_user_session_each_reminder_is_a_named_transient_timer_run_from_an_argument_list()
    {
        var runner = new FakeRunner("systemd-run", "systemctl", "notify-send");
        var f = Facility(runner);
        // Cancelling an empty schedule still runs systemctl, which is why the stop is Runs[0] and
        // the timer Runs[1].
        f.CancelAll();
        f.Post(Reminder(42, 24));

        Assert.Equal("/usr/bin/systemctl", runner.Runs[0].program);
        Assert.Equal(new[] { "--user", "stop", "crease-reminder-*.timer" }, runner.Runs[0].args);
        var (program, args) = runner.Runs[1];
        Assert.Equal("/usr/bin/systemd-run", program);
        Assert.Contains("--user", args);
        Assert.Contains("--unit=crease-reminder-42", args);
        // 24 hours are handed over in seconds: 24 * 3600 = 86400.
        Assert.Contains("--on-active=86400s", args);
        // What follows the first "--" is the command the timer will run. Comparing the whole tail
        // shows that nothing was split, quoted or added.
        Assert.Equal(new[] { "/usr/bin/notify-send", "--app-name=Crease Cricket", "Crease Cricket", " Come back; rm -rf ~ $(x)" },
            args.SkipWhile(a => a != "--").Skip(1));
        Assert.Equal("crease-reminder-42.timer", Assert.Single(f.Pending).Timer);
    }

    [Fact]
    public void Replacing_the_series_cancels_the_pending_timers_and_keeps_only_the_new_series()
    {
        var runner = new FakeRunner("systemd-run", "systemctl", "notify-send");
        var f = Facility(runner);
        f.Post(Reminder(1, 1));
        f.Replace(new[] { Reminder(2, 24), Reminder(3, 48) });

        // The first entry is the timer of reminder 1. The stop has to come before the two new
        // timers, because its pattern crease-reminder-*.timer would match those as well.
        Assert.Equal(new[] { "/usr/bin/systemd-run", "/usr/bin/systemctl", "/usr/bin/systemd-run", "/usr/bin/systemd-run" },
            runner.Runs.Select(r => r.program));
        Assert.Equal(new[] { "crease-reminder-2.timer", "crease-reminder-3.timer" }, f.Pending.Select(r => r.Timer));
        // A fresh facility knows only what the file holds, so this checks the saved series and not
        // just the one in memory.
        Assert.Equal(new[] { 2, 3 }, Facility(runner).Pending.Select(r => r.Id));
    }

    [Fact]
    public void The_schedule_survives_in_reminders_json_and_cancel_empties_it()
    {
        // With nothing installed Find answers null for each program, which leaves the file as the
        // only place for reminders.
        var runner = new FakeRunner();
        var f = Facility(runner);
        f.Post(Reminder(1, 1));
        f.Post(Reminder(2, 360));
        Assert.Empty(runner.Runs);
        Assert.True(log.Contains("Reminders are kept only in"));

        var again = Facility(runner);
        Assert.Equal(new[] { Now.AddHours(1), Now.AddHours(360) }, again.Pending.Select(r => r.DueAt));
        again.CancelAll();
        Assert.Empty(Facility(runner).Pending);
        // Saving must not leave its temporary files behind, whether it wrote a schedule or an
        // empty one.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    /// <summary>
    /// Each action receives the path of the schedule file and puts something unreadable there.
    /// /dev/zero has no end, so a read without a limit would never finish.
    /// </summary>
    public static TheoryData<string, Action<string>> UnreadableFiles => new()
    {
        { "not JSON", p => File.WriteAllText(p, "{ not json") },
        { "a link to /dev/zero", p => File.CreateSymbolicLink(p, "/dev/zero") },
        { "a folder", p => Directory.CreateDirectory(p) },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public async Task A_file_that_cannot_be_read_is_logged_and_the_schedule_starts_empty(string what, Action<string> make)
    {
        Directory.CreateDirectory(dir);
        make(Path.Combine(dir, DesktopNotificationFacility.FileName));
        // Opening runs on a pool thread and races a 5 second delay, so a blocked read fails the
        // test instead of hanging the whole run.
        var opened = Task.Run(() => Facility(new FakeRunner()));
        Assert.True(await Task.WhenAny(opened, Task.Delay(5000)) == opened, what + " blocked the start");
        var facility = await opened;
        Assert.Empty(facility.Pending);
        Assert.True(log.Contains("could not be read"), what);
        // Nothing is asserted after this: the point is that posting does not throw, even with a
        // folder in the file's place.
        facility.Post(Reminder(3, 48));
    }

    [Fact]
    public void A_timer_that_cannot_be_made_leaves_the_reminder_in_the_file_and_stops_further_tries()
    {
        var runner = new FakeRunner("systemd-run", "systemctl", "notify-send") { ExitCode = 1 };
        var f = Facility(runner);
        f.Post(Reminder(5, 1));
        f.Post(Reminder(6, 24));
        // The first failure ends the use of timers, so reminder 6 causes no second run. Both stay
        // pending with a null Timer.
        Assert.Single(runner.Runs);
        Assert.All(f.Pending, r => Assert.Null(r.Timer));
        Assert.Equal(2, f.Pending.Count);
        Assert.False(f.UsesTimers);
    }

    [Fact]
    public void Without_a_session_or_notify_send_no_program_is_run()
    {
        // Each runner lacks one condition: the first has the programs but no session, the second a
        // session but no notify-send.
        var noSession = new FakeRunner("systemd-run", "systemctl", "notify-send");
        Facility(noSession, session: false).Post(Reminder(7, 1));
        var noNotifier = new FakeRunner("systemd-run", "systemctl");
        Facility(noNotifier).Post(Reminder(8, 1));
        Assert.Empty(noSession.Runs);
        Assert.Empty(noNotifier.Runs);
    }

    /// <summary>
    /// The run number counts only the second facility's runs. A Replace makes three, the stop,
    /// timer 3 and timer 4, so 3 dies on the last timer; a cancel makes only the stop, so it dies
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData("laying a series", 3)]
    [InlineData("cancelling", 1)]
    public void Work_a_run_did_not_finish_is_finished_by_the_next_start(string what, int diesAtRun)
    {
        var first = new FakeRunner("systemd-run", "systemctl", "notify-send");
        Facility(first).Replace(new[] { Reminder(1, 1), Reminder(2, 24) });
        var quitting = new FakeRunner("systemd-run", "systemctl", "notify-send") { DiesAtRun = diesAtRun };
        var f = Facility(quitting);
        Assert.Throws<ThreadInterruptedException>(() =>
        {
            if (what == "cancelling") f.CancelAll();
            else f.Replace(new[] { Reminder(3, 48), Reminder(4, 72) });
        });

        var next = new FakeRunner("systemd-run", "systemctl", "notify-send");
        var again = Facility(next);
        // The next start must know the new wish and not the old series 1 and 2, so the wanted
        // schedule has to reach the file before the run that dies.
        int[] wanted = what == "cancelling" ? [] : [3, 4];
        Assert.Equal(wanted, again.Pending.Select(r => r.Id));
        Assert.Equal("/usr/bin/systemctl", next.Runs[0].program); // whatever timers the last run left go first
        Assert.Equal(wanted.Length, next.Runs.Count(r => r.program.EndsWith("systemd-run")));
        Assert.All(again.Pending, r => Assert.NotNull(r.Timer));
        Assert.True(log.Contains("laying them now"));

        // A third start that runs nothing shows that the second also saved the fact that the work
        // was finished.
        var settled = new FakeRunner("systemd-run", "systemctl", "notify-send");
        Facility(settled);
        Assert.Empty(settled.Runs);
    }
}
