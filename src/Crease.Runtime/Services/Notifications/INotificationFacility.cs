namespace Crease.Runtime.Services.Notifications;

/// <summary>The device's local notifications, as far as the game needs them.</summary>
public interface INotificationFacility
{
    /// <summary>Cancels every reminder of this app that has not been shown yet.</summary>
    void CancelAll();
    void Post(ReminderNotification notification);

    /// <summary>Cancels every pending reminder and posts these instead, in one go.</summary>
    void Replace(IReadOnlyList<ReminderNotification> series)
    {
        CancelAll();
        foreach (var n in series) Post(n);
    }
}
