/*
 * Starts the Notifynow component against a fake facility and checks which reminders it cancels and
 * posts. Start builds a fresh host, the saved stop switch and the component, in that order; no
 * frames are run, so the component has done its work by the time AddComponent returns. The switch
 * is kept in GameData, where 1 means reminders are off.
 */
using Crease.Game.services;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Notifications;

namespace Crease.Game.Tests.services;

public sealed class NotifynowTests
{
    sealed class FakeFacility : INotificationFacility
    {
        public int Cancels;
        public List<ReminderNotification> Posted { get; } = new();
        /// <summary>
        /// Clearing the list makes Posted hold what is still pending, not everything ever posted.
        /// </summary>
        public void CancelAll() { Cancels++; Posted.Clear(); }
        public void Post(ReminderNotification notification) => Posted.Add(notification);
    }

    static (Notifynow, FakeFacility) Start(int texts, int stop = 0)
    {
        _ = new HeadlessHost();
        // Must be set before the component is added, because the component reads it as it starts.
        GameData.SetStopNotification(stop);
        var facility = new FakeFacility();
        var n = new SceneObject("Notifynow").AddComponent(new Notifynow
        {
            facility = facility,
            Allnotificaiontexts = Enumerable.Range(1, texts).Select(i => "text " + i).ToArray(),
        });
        return (n, facility);
    }

    [Fact]
    public void With_no_texts_pending_reminders_are_cancelled_and_none_is_posted()
    {
        var (_, f) = Start(0);
        Assert.Equal(1, f.Cancels);
        Assert.Empty(f.Posted);
    }

    [Fact]
    public void Twelve_texts_post_ten_reminders_at_their_hours()
    {
        var (_, f) = Start(12);
        // One reminder after an hour, eight a day apart from 24 to 192 hours, and a last one at
        // 360 hours (15 days) make ten, so two of the twelve texts go unused.
        Assert.Equal(new[] { 1, 24, 48, 72, 96, 120, 144, 168, 192, 360 }, f.Posted.Select(p => (int)p.Delay.TotalHours));
        Assert.Equal("text 1", f.Posted[0].Message);
        Assert.All(f.Posted, p => Assert.False(char.IsWhiteSpace(p.Message[0]), p.Message));
        Assert.All(f.Posted, p => Assert.Equal("Crease Cricket", p.Title));
        Assert.Equal(10, ReminderTexts.All.Length);
    }

    [Fact]
    public void Switched_off_nothing_is_posted_and_nothing_cancelled_and_the_switch_cancels_or_posts()
    {
        var (n, f) = Start(10, stop: 1);
        Assert.Equal(0, f.Cancels);
        Assert.Empty(f.Posted);

        n.SetRemindersOn(true);
        Assert.Equal(0, GameData.GetStopNotification());
        Assert.Equal(10, f.Posted.Count);
        n.SetRemindersOn(false);
        Assert.Equal(1, GameData.GetStopNotification());
        Assert.Empty(f.Posted);
        // Switching on cancels what was pending before it posts, and switching off cancels again,
        // which makes two.
        Assert.Equal(2, f.Cancels);
    }
}
