/*
 * Shows the panel at currentInstructionIndex and greys the previous and next buttons at the two
 * ends of the list. Opening sets both buttons from the index; the step methods then change only
 * what a step can affect. Closing leaves the index alone, so the overlay reopens on the panel last
 * shown.
 */
namespace Crease.Game.frontend;

// The instructions overlay: a few panels shown one at a time.
public sealed partial class Menu
{
    public void OnInstrcutionPage()
    {
        instructionPage?.SetActive(true);
        ShowInstruction(currentInstructionIndex);
        if (preInstructionBtn != null) preInstructionBtn.Interactable = currentInstructionIndex > 0;
        if (nextInstructionBtn != null) nextInstructionBtn.Interactable = currentInstructionIndex < instructions.Count - 1;
    }

    public void OnInstructionCancel() => instructionPage?.SetActive(false);

    public void OnNextInstruction()
    {
        int last = instructions.Count - 1;
        if (currentInstructionIndex < last)
        {
            if (preInstructionBtn != null) preInstructionBtn.Interactable = true;
            currentInstructionIndex++;
            ShowInstruction(currentInstructionIndex);
        }
        // Checked after the step: with 3 panels, going from index 1 to 2 disables the button at
        // once.
        if (currentInstructionIndex >= last && nextInstructionBtn != null) nextInstructionBtn.Interactable = false;
    }

    public void OnPreInstruction()
    {
        if (currentInstructionIndex > 0)
        {
            if (nextInstructionBtn != null) nextInstructionBtn.Interactable = true;
            currentInstructionIndex--;
            ShowInstruction(currentInstructionIndex);
            // Short of the first panel the button must stay usable, so the disabling below is
            // skipped.
            if (currentInstructionIndex > 0) return;
        }
        if (preInstructionBtn != null) preInstructionBtn.Interactable = false;
    }

    void ShowInstruction(int index)
    {
        // Hiding all first leaves at most one panel visible; an index outside the list shows none.
        DisableAllInstruction();
        if (index >= 0 && index < instructions.Count) instructions[index].SetActive(true);
    }

    public void DisableAllInstruction()
    {
        foreach (var panel in instructions) panel.SetActive(false);
    }
}
