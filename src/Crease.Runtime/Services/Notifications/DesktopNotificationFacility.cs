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
    }

    /// <summary>The reminders posted and not cancelled, soonest first.</summary>
    public IReadOnlyList<ScheduledReminder> Pending => schedule.OrderBy(r => r.DueAt).ToList();
    public bool UsesTimers => timersWork;

    public void CancelAll()
    {
        Cancel();
        Write();
    }

    public void Post(ReminderNotification n)
    {
        Add(n);
        Write();
    }

    /// <summary>The whole series with one write of the file: each write waits for the disk.</summary>
    public void Replace(IReadOnlyList<ReminderNotification> series)
    {
        Cancel();
        foreach (var n in series) Add(n);
        Write();
    }

    void Cancel()
    {
        if (timersWork)
            runner.Run(systemctl!, new[] { "--user", "stop", TimerPrefix + "*.timer" });
        schedule.Clear();
    }

    void Add(ReminderNotification n)
    {
        string? timer = null;
        if (timersWork)
        {
            string unit = TimerPrefix + n.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            long seconds = Math.Max(1, (long)Math.Ceiling(n.Delay.TotalSeconds));
            int code = runner.Run(systemdRun!, new[]
            {
                "--user", "--collect", "--unit=" + unit, $"--on-active={seconds}s", "--timer-property=AccuracySec=1min",
                "--", notifySend!, "--app-name=" + n.Title, n.Title, n.Message,
            });
            if (code == 0) timer = unit + ".timer";
            else
            {
                timersWork = false;
                Log.Warning($"Could not schedule a user timer for a reminder; reminders are kept only in {path ?? "memory"} from now on");
            }
        }
        schedule.Add(new ScheduledReminder(n.Id, now() + n.Delay, n.Title, n.Message, timer));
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
