/*
 * Routes key presses to whatever is on top: an open pop-up first, then the instructions overlay,
 * then the current page. HandleKeys rebuilds the page's usable buttons on each call, repairs the
 * focus against that list, and only then reads the arrows and Enter. The focus lives in focused
 * and focusPage, which change together through Focus.
 */
using Crease.Runtime.Input;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

// The keyboard: Enter presses the focused button (the page's primary one when it opens), the
// arrows move the focus, step the teams on the team page and switch the statistics tabs.
public sealed partial class Menu
{
    UiButton? focused;
    string focusPage = "";

    void HandleKeys()
    {
        // The return stands outside the key test, so an open pop-up keeps every key from the page
        // beneath it.
        if (PopUpManager.instance is { IsOpen: true } popUp)
        {
            if (GameInput.GetKeyDown(Key.Enter)) popUp.PressDefault();
            return;
        }
        if (instructionPage != null && instructionPage.ActiveSelf)
        {
            if (GameInput.GetKeyDown(Key.Right)) OnNextInstruction();
            else if (GameInput.GetKeyDown(Key.Left)) OnPreInstruction();
            else if (GameInput.GetKeyDown(Key.Enter)) OnInstructionCancel();
            return;
        }
        if (PageLocked) return;
        string page = FocusPage;
        var buttons = Usable(page);
        // The focus falls back to the first usable button when the page has changed or the focused
        // button was hidden or disabled; with no usable button it becomes null.
        if (page != focusPage || focused == null || !buttons.Contains(focused)) Focus(buttons.FirstOrDefault(), page);
        var hovered = buttons.FirstOrDefault(b => b.IsHovered);
        if (hovered != null && hovered != focused) Focus(hovered, page);

        // A page that used the key ends the call, so one press cannot also move the focus. Other
        // keys fall through: on PlayerStat, Up and Down still move it.
        if (page == "TeamSelection" && StepTeamsByKeys()) return;
        if (page == "YourTeamSelection" && StepYourTeamByKeys()) return;
        if (page == "PlayerStat" && SwitchTabsByKeys()) return;
        int step = GameInput.GetKeyDown(Key.Right) || GameInput.GetKeyDown(Key.Down) || GameInput.GetKeyDown(Key.Tab) ? 1
            : GameInput.GetKeyDown(Key.Left) || GameInput.GetKeyDown(Key.Up) ? -1 : 0;
        if (step != 0 && buttons.Count > 0)
        {
            int at = focused == null ? 0 : buttons.IndexOf(focused);
            // Wraps at both ends. Adding the count keeps the remainder from going negative: with 3
            // buttons, stepping back from 0 gives (0 - 1 + 3) % 3 = 2.
            Focus(buttons[(at + step + buttons.Count) % buttons.Count], page);
        }
        if (GameInput.GetKeyDown(Key.Enter) && focused != null) focused.Click();
    }

    /// <summary>The toss page has two button rows, the call and then the choice.</summary>
    string FocusPage =>
        freeDealCoins is { ActiveSelf: true } ? "FreeDeal"
        : currentPage == "Toss" && batBowlChooses is { ActiveSelf: true } ? "TossChoice"
        : currentPage;

    /// <summary>
    /// Filtering keeps the registered order, so the primary button comes first while it is usable.
    /// A page with no registered buttons gives an empty list.
    /// </summary>
    List<UiButton> Usable(string page) =>
        pageButtons.TryGetValue(page, out var list)
            ? list.Where(b => b.Interactable && b.Owner.ActiveInHierarchy).ToList()
            : new List<UiButton>();

    void Focus(UiButton? button, string page)
    {
        // The old button's mark is cleared before the reference is replaced, otherwise two buttons
        // would show as focused.
        if (focused != null && focused != button) focused.IsFocused = false;
        focused = button;
        focusPage = page;
        if (button != null) button.IsFocused = true;
    }

    bool StepTeamsByKeys()
    {
        if (GameInput.GetKeyDown(Key.Right)) OnNextTeamYour();
        else if (GameInput.GetKeyDown(Key.Left)) OnPreviousTeamYour();
        else if (GameInput.GetKeyDown(Key.Down)) OnNextTeamOpponent();
        else if (GameInput.GetKeyDown(Key.Up)) OnPreviousTeamOpponent();
        else return false;
        return true;
    }

    bool StepYourTeamByKeys()
    {
        if (GameInput.GetKeyDown(Key.Right)) OnNextTeamYourTRN();
        else if (GameInput.GetKeyDown(Key.Left)) OnPreviousTeamYourTRN();
        else return false;
        return true;
    }

    bool SwitchTabsByKeys()
    {
        if (GameInput.GetKeyDown(Key.Right)) OnOppTeamStatTat();
        else if (GameInput.GetKeyDown(Key.Left)) OnYourTeamStatTap();
        else return false;
        return true;
    }

    /// <summary>The buttons of a page for the keyboard, the primary first.</summary>
    public void SetPageButtons(string page, params UiButton?[] buttons) =>
        pageButtons[page] = buttons.Where(b => b != null).Select(b => b!).ToList();
}
