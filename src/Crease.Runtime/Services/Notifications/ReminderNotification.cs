using Crease.Runtime.Rendering;

namespace Crease.Runtime.Services.Notifications;

/// <summary>A local notification to post after a delay. The desktop shows the title and message; the rest is for facilities that can.</summary>
public sealed record ReminderNotification
{
    public required int Id { get; init; }
    public required TimeSpan Delay { get; init; }
    public required string Title { get; init; }
    public required string Message { get; init; }
    public string Ticker { get; init; } = "";
    public bool Sound { get; init; } = true;
    public bool Vibration { get; init; } = true;
    public bool Light { get; init; } = true;
    public string SmallIcon { get; init; } = "";
    public Color SmallIconColour { get; init; } = Color.White;
    public string LargeIcon { get; init; } = "";
}
