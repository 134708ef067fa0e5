using Crease.Runtime.Hosting;
using Crease.Game.state;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Notifications;

namespace Crease.Game.services;

/// <summary>
/// Return reminders: each start of the game replaces the pending reminders with a fresh series,
/// after one hour, after each of the first eight days and after fifteen days.
/// </summary>
public sealed class Notifynow : Behaviour
{
    static readonly SessionValue<Notifynow?> InstanceSlot = new(default(Notifynow?));
    public static Notifynow? Instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public INotificationFacility facility = null!;
    public string productName = "Crease Cricket";
    /// <summary>The reminder texts, one per reminder, in order.</summary>
    public string[] Allnotificaiontexts = Array.Empty<string>();
    public readonly int[] AllTimervalueinhrs = { 1, 24, 48, 72, 96, 120, 144, 168, 192, 360 };
    public int Timervalueinhrs;
    public string content = "";
    public int Notificationindexvalue;

    public override void Awake()
    {
        Instance = this;
        // Switched off: reminders posted earlier stay as they are.
        if (GameData.GetStopNotification() == 1) return;
        PostSeries();
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    void PostSeries()
    {
        var series = new List<ReminderNotification>();
        int first = GameData.GetNotificationTimerIndex();
        for (int i = 0; i < Allnotificaiontexts.Length; i++)
        {
            int p = first + i;
            Notificationindexvalue = p;
            if (p < 0 || p >= Allnotificaiontexts.Length || p >= AllTimervalueinhrs.Length) continue;
            Timervalueinhrs = AllTimervalueinhrs[p];
            content = Allnotificaiontexts[p];
            series.Add(Reminder());
        }
        facility.Replace(series);
    }

    public void CheckNotificationsnow() => facility.Post(Reminder());

    /// <summary>The reminder of the current timer value and text.</summary>
    ReminderNotification Reminder() =>
        new()
        {
            Id = Random.Shared.Next(0, int.MaxValue),
            Delay = TimeSpan.FromHours(Timervalueinhrs),
            Title = productName,
            Message = content,
            Ticker = "Ticker",
            Sound = true,
            Vibration = true,
            Light = true,
            SmallIcon = "message",
            SmallIconColour = new Color(0f, 0.5f, 0f, 1f),
            LargeIcon = "app_icon",
        };

    /// <summary>The settings switch "Remind me to play": off cancels what is pending, on posts the series anew.</summary>
    public void SetRemindersOn(bool on)
    {
        GameData.SetStopNotification(on ? 0 : 1);
        Log.Info(on ? "Return reminders switched on" : "Return reminders switched off");
        if (on) PostSeries();
        else facility.CancelAll();
    }
}
