using Crease.Runtime.Input;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

// The keyboard and the gamepad: confirm (Enter, the lower face button) presses the focused button
// (the page's primary one when it opens); the arrows (the D-pad, the stick) move the focus, step
// the teams on the team page and switch the statistics tabs; Tab and the shoulders cycle the focus.
public sealed partial class Menu
{
    UiButton? focused;
    string focusPage = "";

    bool Confirmed => GameInput.ActionDown(InputActions.Confirm);
    bool Step(int x, int y) => GameInput.NavigationStep == (x, y);

    void HandleKeys()
    {
        if (PopUpManager.instance is { IsOpen: true } popUp)
        {
            if (Confirmed) popUp.PressDefault();
            return;
        }
        // The page under the rating prompt takes no keys: its buttons are the prompt's.
        if (rating is { IsOpen: true }) return;
        if (instructionPage != null && instructionPage.ActiveSelf)
        {
            if (Step(1, 0)) OnNextInstruction();
            else if (Step(-1, 0)) OnPreInstruction();
            else if (Confirmed) OnInstructionCancel();
            return;
        }
        if (PageLocked) return;
        string page = FocusPage;
        var buttons = Usable(page);
        if (page != focusPage || focused == null || !buttons.Contains(focused)) Focus(buttons.FirstOrDefault(), page);
        var hovered = buttons.FirstOrDefault(b => b.IsHovered);
        if (hovered != null && hovered != focused) Focus(hovered, page);

        if (page == "TeamSelection" && StepTeamsByKeys()) return;
        if (page == "YourTeamSelection" && StepYourTeamByKeys()) return;
        if (page == "PlayerStat" && SwitchTabsByKeys()) return;
        int step = Step(1, 0) || Step(0, -1) ? 1 : Step(-1, 0) || Step(0, 1) ? -1 : GameInput.FocusCycle;
        if (step != 0 && buttons.Count > 0)
        {
            int at = focused == null ? 0 : buttons.IndexOf(focused);
            Focus(buttons[(at + step + buttons.Count) % buttons.Count], page);
        }
        if (Confirmed && focused != null) focused.Click();
    }

    /// <summary>The toss page has two button rows, the call and then the choice.</summary>
    string FocusPage =>
        freeDealCoins is { ActiveSelf: true } ? "FreeDeal"
        : records is { ScorecardOpen: true } ? "RecordsScorecard"
        : currentPage == "Toss" && batBowlChooses is { ActiveSelf: true } ? "TossChoice"
        : currentPage;

    List<UiButton> Usable(string page) =>
        pageButtons.TryGetValue(page, out var list)
            ? list.Where(b => b.Interactable && b.Owner.ActiveInHierarchy).ToList()
            : new List<UiButton>();

    void Focus(UiButton? button, string page)
    {
        if (focused != null && focused != button) focused.IsFocused = false;
        focused = button;
        focusPage = page;
        if (button != null) button.IsFocused = true;
    }

    bool StepTeamsByKeys()
    {
        if (Step(1, 0)) OnNextTeamYour();
        else if (Step(-1, 0)) OnPreviousTeamYour();
        else if (Step(0, -1)) OnNextTeamOpponent();
        else if (Step(0, 1)) OnPreviousTeamOpponent();
        else return false;
        return true;
    }

    bool StepYourTeamByKeys()
    {
        if (Step(1, 0)) OnNextTeamYourTRN();
        else if (Step(-1, 0)) OnPreviousTeamYourTRN();
        else return false;
        return true;
    }

    bool SwitchTabsByKeys()
    {
        if (Step(1, 0)) OnOppTeamStatTat();
        else if (Step(-1, 0)) OnYourTeamStatTap();
        else return false;
        return true;
    }

    /// <summary>The buttons of a page for the keyboard, the primary first.</summary>
    public void SetPageButtons(string page, params UiButton?[] buttons) =>
        pageButtons[page] = buttons.Where(b => b != null).Select(b => b!).ToList();
}
