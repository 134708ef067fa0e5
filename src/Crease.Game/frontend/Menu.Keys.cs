using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

// The keyboard and the gamepad. The UI's focus moves among the buttons on screen and confirm
// (Enter, the lower face button) presses the focused one, the page's primary button when it
// opens. Some pages give the arrows (the D-pad, the stick) a meaning of their own: they step the
// teams on the team pages, switch the statistics tabs and turn the how-to-play panels; there
// Tab and the shoulders move the focus.
public sealed partial class Menu
{
    bool Confirmed => GameInput.ActionDown(Controls.Confirm);
    bool Step(int x, int y) => GameInput.NavigationStep == (x, y);

    /// <summary>The pages whose arrows are their own, not the focus's.</summary>
    bool ArrowsArePages() =>
        PopUpManager.instance is not { IsOpen: true } && rating is not { IsOpen: true } && controls is not { IsOpen: true } &&
        (instructionPage is { ActiveSelf: true } || currentPage is "TeamSelection" or "YourTeamSelection" or "PlayerStat");

    void ClaimArrows() => Engine.Ui.Navigator.KeepsArrows = ArrowsArePages;

    void HandleKeys()
    {
        // An open box, the rating prompt or the controls page holds the keys: its buttons take the focus.
        if (PopUpManager.instance is { IsOpen: true } || rating is { IsOpen: true } || controls is { IsOpen: true }) return;
        if (instructionPage != null && instructionPage.ActiveSelf)
        {
            if (Step(1, 0)) OnNextInstruction();
            else if (Step(-1, 0)) OnPreInstruction();
            else if (Confirmed) OnInstructionCancel();
            return;
        }
        if (PageLocked) return;
        if (currentPage == "TeamSelection") StepTeamsByKeys();
        else if (currentPage == "YourTeamSelection") StepYourTeamByKeys();
        else if (currentPage == "PlayerStat") SwitchTabsByKeys();
    }

    void StepTeamsByKeys()
    {
        if (Step(1, 0)) OnNextTeamYour();
        else if (Step(-1, 0)) OnPreviousTeamYour();
        else if (Step(0, -1)) OnNextTeamOpponent();
        else if (Step(0, 1)) OnPreviousTeamOpponent();
    }

    void StepYourTeamByKeys()
    {
        if (Step(1, 0)) OnNextTeamYourTRN();
        else if (Step(-1, 0)) OnPreviousTeamYourTRN();
    }

    void SwitchTabsByKeys()
    {
        if (Step(1, 0)) OnOppTeamStatTat();
        else if (Step(-1, 0)) OnYourTeamStatTap();
    }

    /// <summary>Marks a page's primary button, the first given: the focus starts on it when the page opens.</summary>
    public void SetPageButtons(string page, params UiButton?[] buttons)
    {
        if (buttons.FirstOrDefault(b => b != null) is { } primary) primary.FocusFirst = true;
    }
}
