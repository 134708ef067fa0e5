using Crease.Game.services;
using Crease.Game.state;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

// The rating prompt offered on the main menu, and the settings switch of the return reminders.
public sealed partial class Menu
{
    public RatingHandler? rating;
    public UiText? remindTxt, autoReplaysTxt;

    /// <summary>"Replay wickets and sixes": whether the match replays them by itself.</summary>
    public void OnAutoReplaysToggle()
    {
        CanClick();
        GameData.SetAutoReplays(!GameData.AutoReplaysOn());
        RefreshSwitches();
    }

    /// <summary>"Remind me to play": off cancels the pending reminders, on lays a fresh series.</summary>
    public void OnRemindToggle()
    {
        CanClick();
        bool on = GameData.GetStopNotification() == 1;
        if (Notifynow.Instance.IsAlive()) Notifynow.Instance.SetRemindersOn(on);
        else GameData.SetStopNotification(on ? 0 : 1);
        RefreshSwitches();
    }

    void RefreshSwitches()
    {
        if (remindTxt != null) remindTxt.Text = GameData.GetStopNotification() == 1 ? "OFF" : "ON";
        if (autoReplaysTxt != null) autoReplaysTxt.Text = GameData.AutoReplaysOn() ? "ON" : "OFF";
    }
}
