namespace Crease.Runtime.Services.Notifications;

/// <summary>One pending reminder as reminders.json keeps it; Timer names the user timer that will show it, if any.</summary>
public sealed record ScheduledReminder(int Id, DateTimeOffset DueAt, string Title, string Message, string? Timer);
