using System.Text.Json;
using Crease.Runtime.Logging;
using Crease.Runtime.Storage;

namespace Crease.Runtime.Services.Notifications;

/// <summary>
/// Reminders on the desktop. The schedule is kept in reminders.json in the data folder (or in
/// memory without one). Where a systemd user session and notify-send exist, each reminder is
/// also a transient user timer named crease-reminder-ID, so a later start can cancel them all;
/// elsewhere the file is all there is, which is said once in the log.
/// </summary>
public sealed class DesktopNotificationFacility : INotificationFacility
{
    public const string FileName = "reminders.json";
    public const string TimerPrefix = "crease-reminder-";
    const long MaxFileBytes = 256 * 1024;

    readonly string? path;
    readonly ICommandRunner runner;
    readonly Func<DateTimeOffset> now;
    readonly string? systemdRun, systemctl, notifySend;
    readonly List<ScheduledReminder> schedule;
    bool timersWork;

    public DesktopNotificationFacility(string? folder, ICommandRunner? runner = null, Func<DateTimeOffset>? now = null,
        Func<string, string?>? env = null)
    {
        path = folder == null ? null : Path.Combine(folder, FileName);
        this.runner = runner ?? new ProcessCommandRunner();
        this.now = now ?? (() => DateTimeOffset.Now);
        env ??= Environment.GetEnvironmentVariable;
        schedule = Read();

        var runtimeDir = env("XDG_RUNTIME_DIR");
        bool userSession = !string.IsNullOrEmpty(runtimeDir) && Directory.Exists(Path.Combine(runtimeDir, "systemd"));
        systemdRun = this.runner.Find("systemd-run");
        systemctl = this.runner.Find("systemctl");
        notifySend = this.runner.Find("notify-send");
        // Without a data folder (tests, benchmarks) nothing leaves memory.
        timersWork = path != null && userSession && systemdRun != null && systemctl != null && notifySend != null;
        if (!timersWork)
            Log.Info($"Reminders are kept only in {path ?? "memory"}: no systemd user session with notify-send here");
        SettleLeftovers();
    }

    /// <summary>The reminders posted and not cancelled, soonest first.</summary>
    public IReadOnlyList<ScheduledReminder> Pending => schedule.OrderBy(r => r.DueAt).ToList();
    public bool UsesTimers => timersWork;

    public void CancelAll() => Change(replace: true, []);

    public void Post(ReminderNotification n) => Change(replace: false, [n]);

    /// <summary>The whole series with one write of the file: each write waits for the disk.</summary>
    public void Replace(IReadOnlyList<ReminderNotification> series) => Change(replace: true, series);

    /// <summary>
    /// Under timers the schedule wanted is written first, with a mark that the timers do not
    /// match it yet; the mark goes once they do. A run that ends in between (a quick quit, a
    /// kill) leaves the mark, and the next start lays the timers again from the file.
    /// </summary>
    void Change(bool replace, IReadOnlyList<ReminderNotification> added)
    {
        var kept = replace ? [] : schedule.ToList();
        var due = added.Select(n => new ScheduledReminder(n.Id, now() + n.Delay, n.Title, n.Message, null)).ToList();
        bool marked = timersWork && MarkUnsettled(kept.Concat(due).ToList());
        if (replace && timersWork) StopTimers();
        schedule.Clear();
        schedule.AddRange(kept);
        foreach (var r in due) schedule.Add(r with { Timer = Lay(r) });
        Write();
        if (marked) ClearMark();
    }

    /// <summary>Lays the timers again from the file when an earlier run stopped before they matched it.</summary>
    void SettleLeftovers()
    {
        if (path == null || !File.Exists(UnsettledPath)) return;
        if (timersWork)
        {
            Log.Info("The last run stopped before its reminders were laid; laying them now");
            StopTimers();
            var pending = schedule.Where(r => r.DueAt > now()).ToList();
            schedule.Clear();
            foreach (var r in pending) schedule.Add(r with { Timer = Lay(r) });
            Write();
        }
        ClearMark();
    }

    string UnsettledPath => path + ".unsettled";

    bool MarkUnsettled(List<ScheduledReminder> wanted)
    {
        if (path == null) return false;
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(wanted, ReminderJson.Default.ListScheduledReminder));
            // An empty mark, made new (never through a link); one already there says the same.
            if (!File.Exists(UnsettledPath)) new FileStream(UnsettledPath, FileMode.CreateNew, FileAccess.Write).Dispose();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be written: {ex.Message}");
            return false;
        }
    }

    void ClearMark()
    {
        try { File.Delete(UnsettledPath); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning($"{UnsettledPath} could not be removed: {ex.Message}"); }
    }

    void StopTimers() => runner.Run(systemctl!, new[] { "--user", "stop", TimerPrefix + "*.timer" });

    /// <summary>The user timer that will show the reminder, or none (then the file is all there is from now on).</summary>
    string? Lay(ScheduledReminder r)
    {
        if (!timersWork) return null;
        string unit = TimerPrefix + r.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        long seconds = Math.Max(1, (long)Math.Ceiling((r.DueAt - now()).TotalSeconds));
        int code = runner.Run(systemdRun!, new[]
        {
            "--user", "--collect", "--unit=" + unit, $"--on-active={seconds}s", "--timer-property=AccuracySec=1min",
            "--", notifySend!, "--app-name=" + r.Title, r.Title, r.Message,
        });
        if (code == 0) return unit + ".timer";
        timersWork = false;
        Log.Warning($"Could not schedule a user timer for a reminder; reminders are kept only in {path ?? "memory"} from now on");
        return null;
    }

    List<ScheduledReminder> Read()
    {
        if (path == null) return new();
        AtomicFile.RemoveStaleTemporaries(path);
        var kind = FileKind.Of(path);
        if (kind == FileKind.Kind.Missing) return new();
        try
        {
            // A pipe or a device would block the start or never end.
            if (kind != FileKind.Kind.Regular) throw new InvalidDataException("it is not a regular file");
            if (new FileInfo(path).Length > MaxFileBytes) throw new InvalidDataException("the file is too large");
            var list = JsonSerializer.Deserialize(File.ReadAllText(path), ReminderJson.Default.ListScheduledReminder);
            return list?.Where(r => r != null).ToList() ?? new();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            Log.Warning($"{FileName} could not be read ({ex.Message}); the reminder schedule starts empty");
            return new();
        }
    }

    void Write()
    {
        if (path == null) return;
        try { AtomicFile.WriteAllText(path, JsonSerializer.Serialize(schedule, ReminderJson.Default.ListScheduledReminder)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be written: {ex.Message}");
        }
    }
}
