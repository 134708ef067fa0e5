/*
 * Takes the player from the main menu's choice of match through the team pages to the stadium
 * page. OnMatchClick leads, at once or after the unfinished-match question, to StartSetup, which
 * opens the two-sided page or the tournament's one-sided page. Both pages work on shared indexes
 * into countryList, and each step moves an index together with its selected-country name.
 * PrimeSetup sets the indexes from the stored teams, and the pages derive the names from them on
 * opening. Overs and difficulty are stored as soon as they are chosen, then their buttons are
 * repainted.
 */
using Crease.Game.services;
using Crease.Game.state;
using Crease.Runtime.Rendering;

namespace Crease.Game.frontend;

// The match kind, the two team pages with their stepping, overs and difficulty.
public sealed partial class Menu
{
    public List<string> countryList = new();
    public int currentIndexYourTeam;
    public int currentIndexOpponentTeam = 1;
    public string currentSelecedCountryYourTeam = "";
    public string currentSelectedCountryOppTeam = "";
    public bool isTournament;
    /// <summary>
    /// The number of overs itself, not an index: CheckOversSelection has buttons for 2, 5, 10, 20
    /// and 50.
    /// </summary>
    public int currentOverSelected = 2;
    /// <summary>
    /// 1 is easy, 2 medium and 3 hard, as CheckDifficultySelection maps them.
    /// </summary>
    public int currentDifficulty = 1;

    static readonly Color LabelInk = new(0, 0, 0, 1);

    /// <summary>The indexes follow the stored teams, so the pages open on the last match's sides.</summary>
    void PrimeSetup()
    {
        currentIndexYourTeam = 0;
        currentIndexOpponentTeam = 1;
        // With no team stored yet the indexes stay at 0 and 1, so the two sides open on different
        // places in the list.
        if (GameData.GetYourCurrentTeam() == "") return;
        TakeCountryList();
        for (int i = 0; i < countryList.Count; i++)
        {
            // A stored name that is not in the list matches nothing and leaves that side's default
            // index.
            if (countryList[i] == GameData.GetYourCurrentTeam()) currentIndexYourTeam = i;
            if (countryList[i] == GameData.GetOppCurrentTeam()) currentIndexOpponentTeam = i;
        }
    }

    void TakeCountryList() => countryList = GameSave.instance?.availableCountries ?? new List<string>();

    /// <summary>
    /// An index outside the list gives an empty name instead of throwing, so a page can still open
    /// while the list is empty.
    /// </summary>
    string CountryAt(int index) => index >= 0 && index < countryList.Count ? countryList[index] : "";

    public void OnMatchClick(int val)
    {
        if (PageLocked || currentPage != "Menu") return;
        CanClick();
        // With nothing to ask, the setup starts here; otherwise the same call, holding val, is
        // handed to the question as its yes action.
        if (MayStartAnother(() => StartSetup(val))) StartSetup(val);
    }

    void StartSetup(int val)
    {
        // Checked again because the question's yes may arrive later, when the menu may no longer
        // be the current page.
        if (PageLocked || currentPage != "Menu") return;
        GameData.SetMatch(val);
        // A quick match never follows the tournament's branch, even after backing out of it.
        if (val != 2) isTournament = false;
        // A tournament set up afresh from the menu draws its opponent afresh.
        opponentDrawnFor = "";
        ChangePage(DeTweenMenu, val == 2 ? TweenYourTeamSelection : TweenTeamSelection);
    }

    public void TweenTeamSelection()
    {
        currentPage = "TeamSelection";
        TakeCountryList();
        // The names are taken afresh from the indexes on each opening, before WriteTeams shows
        // them.
        currentSelecedCountryYourTeam = CountryAt(currentIndexYourTeam);
        currentSelectedCountryOppTeam = CountryAt(currentIndexOpponentTeam);
        WriteTeams();
        SlideIn(teamSel_middle);
        SlideIn(difficultySelection);
        Invoke(nameof(ShowAd), 1f);
    }

    public void ShowAd() => AdsIAPBridge.ShowInterestitial();

    public void DeTweenTeamSelection()
    {
        SlideOut(teamSel_middle);
        SlideOut(difficultySelection);
    }

    public void TweenYourTeamSelection()
    {
        currentPage = "YourTeamSelection";
        TakeCountryList();
        // Only the player's side is chosen here; SelectRandomTeam draws the opponent once a
        // stadium has been accepted.
        currentSelecedCountryYourTeam = CountryAt(currentIndexYourTeam);
        if (countryNameYourTxt_TRN != null) countryNameYourTxt_TRN.Text = currentSelecedCountryYourTeam.ToUpperInvariant();
        if (countryFlagYour_TRN != null) countryFlagYour_TRN.Sprite = GameSave.instance?.GetFlagOf(currentSelecedCountryYourTeam);
        SlideIn(teamSel_TRN);
        SlideIn(difficultySelection);
    }

    public void DeTweenYourTeamSelection()
    {
        SlideOut(teamSel_TRN);
        SlideOut(difficultySelection);
    }

    void WriteTeams()
    {
        if (countryNameYourTxt != null) countryNameYourTxt.Text = currentSelecedCountryYourTeam.ToUpperInvariant();
        if (countryNameOpponentTxt != null) countryNameOpponentTxt.Text = currentSelectedCountryOppTeam.ToUpperInvariant();
        var save = GameSave.instance;
        if (countryFlagYour != null) countryFlagYour.Sprite = save?.GetFlagOf(currentSelecedCountryYourTeam);
        if (countryFlagOpp != null) countryFlagOpp.Sprite = save?.GetFlagOf(currentSelectedCountryOppTeam);
    }

    // ---- team stepping: never both sides on one country ----

    public void OnNextTeamYour() => StepTeam(yours: true, forward: true);
    public void OnPreviousTeamYour() => StepTeam(yours: true, forward: false);
    public void OnNextTeamOpponent() => StepTeam(yours: false, forward: true);
    public void OnPreviousTeamOpponent() => StepTeam(yours: false, forward: false);

    void StepTeam(bool yours, bool forward)
    {
        if (PageLocked) return;
        // Stepping over the other side's country at the end of the list turns round once.
        if (!Step(yours, forward)) Step(yours, !forward);
    }

    /// <summary>One step of a side; false when it landed on the other side's country with no room left to pass it.</summary>
    bool Step(bool yours, bool forward)
    {
        int n = countryList.Count;
        // Passes over the other side's country. With four countries, you at 1 and the opponent at
        // 2, a forward step lands on 2, clashes, goes round again and stops at 3. With you at 2
        // and the opponent at 3 it lands on 3, has no room left and returns false; StepTeam then
        // steps back, and you end on 2 again.
        while (true)
        {
            CanClick();
            int index = yours ? currentIndexYourTeam : currentIndexOpponentTeam;
            // Already at the end of the list: nothing moves, and true keeps StepTeam from turning
            // round.
            if (forward ? index >= n - 1 : index <= 0) return true;
            index += forward ? 1 : -1;
            string name = countryList[index];
            // Index and name are written even when the country clashes, because the next pass, or
            // StepTeam's turn back, starts from the stored index.
            if (yours) { currentIndexYourTeam = index; currentSelecedCountryYourTeam = name; }
            else { currentIndexOpponentTeam = index; currentSelectedCountryOppTeam = name; }
            WriteTeams();
            if (name != (yours ? currentSelectedCountryOppTeam : currentSelecedCountryYourTeam)) return true;
            if (forward ? index >= n - 1 : index <= 0) return false;
        }
    }

    // ---- the tournament's team: one side only, so nothing to pass over ----

    public void OnNextTeamYourTRN() => StepTournamentTeam(+1);
    public void OnPreviousTeamYourTRN() => StepTournamentTeam(-1);

    void StepTournamentTeam(int by)
    {
        if (PageLocked) return;
        CanClick();
        int index = currentIndexYourTeam + by;
        // The list does not wrap: a step beyond either end leaves the team as it was.
        if (index < 0 || index >= countryList.Count) return;
        currentIndexYourTeam = index;
        currentSelecedCountryYourTeam = countryList[index];
        if (countryNameYourTxt_TRN != null) countryNameYourTxt_TRN.Text = currentSelecedCountryYourTeam.ToUpperInvariant();
        if (countryFlagYour_TRN != null) countryFlagYour_TRN.Sprite = GameSave.instance?.GetFlagOf(currentSelecedCountryYourTeam);
    }

    public void OnTeamSelected()
    {
        if (PageLocked || currentPage != "TeamSelection") return;
        CanClick();
        if (TeamDetail.instance != null) TeamDetail.instance.currentCountry = currentSelecedCountryYourTeam;
        // The stored pair is what the statistics page reads and what PrimeSetup looks up; on the
        // tournament's path SelectRandomTeam stores it instead.
        GameData.SetYourCurrentTeam(currentSelecedCountryYourTeam);
        GameData.SetOppCurrentTeam(currentSelectedCountryOppTeam);
        ChangePage(DeTweenTeamSelection, TweenStadiumSelection);
    }

    public void OnYourTeamSelected()
    {
        if (PageLocked || currentPage != "YourTeamSelection") return;
        // Set before the stadium page opens, since OnStadiumSelected reads it to choose between
        // drawing an opponent for the toss and opening the statistics page.
        isTournament = true;
        ChangePage(DeTweenYourTeamSelection, TweenStadiumSelection);
    }

    // ---- overs and difficulty ----

    public void OnOverChange(int i)
    {
        CanClick();
        currentOverSelected = i;
        GameData.SetCurrentOvers(i);
        CheckOversSelection();
    }

    public void OnDifficultyChange(int i)
    {
        CanClick();
        currentDifficulty = i;
        GameData.SetCurrentDifficulty(i);
        CheckDifficultySelection();
    }

    public void CheckOversSelection()
    {
        var chosen = currentOverSelected switch
        {
            2 => twoOvers, 5 => fiveOvers, 10 => tenOvers, 20 => twentyOvers, 50 => fiftyOvers, _ => null,
        };
        // A number of overs without a button, or a button that is not set, leaves the present
        // colours alone.
        if (chosen == null) return;
        Paint(new[] { twoOvers, fiveOvers, tenOvers, twentyOvers, fiftyOvers }, chosen, yellowSprite, graySprite);
    }

    public void CheckDifficultySelection()
    {
        var chosen = currentDifficulty switch { 1 => easyDifficulty, 2 => mediumDifficulty, 3 => hardDifficulty, _ => null };
        if (chosen == null) return;
        Paint(new[] { easyDifficulty, mediumDifficulty, hardDifficulty }, chosen, yellowSprite2, graySprite2);
    }

    /// <summary>
    /// The chosen button is recognised by comparing it with each entry, so it must be one of the
    /// array's own; the rest get the off sprite, and missing buttons are skipped.
    /// </summary>
    static void Paint(TextAndImage?[] buttons, TextAndImage chosen, Sprite? on, Sprite? off)
    {
        foreach (var b in buttons)
        {
            if (b == null) continue;
            b.img.Sprite = b == chosen ? on : off;
            b.txt.Color = LabelInk;
        }
    }
}
