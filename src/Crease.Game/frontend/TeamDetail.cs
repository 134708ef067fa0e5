using Crease.Runtime.Hosting;
using System.Collections;
using Crease.Game.state;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// A team sheet: one row per player with name and markers, role symbol, batting hand and skill.
/// Between matches the batsmen and the bowler are chosen on it; in the menu it shows player models.
/// </summary>
public sealed class TeamDetail : Behaviour
{
    /// <summary>The sheet that started last (the menu's statistics page uses it).</summary>
    static readonly SessionValue<TeamDetail?> instanceSlot = new(default(TeamDetail?));
    public static TeamDetail? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>The menu's statistics page, when it shows a sheet.</summary>
    static readonly SessionValue<ITeamSheetMenu?> menuSlot = new(default(ITeamSheetMenu?));
    public static ITeamSheetMenu? menu { get => menuSlot.Value; set => menuSlot.Value = value; }

    public List<TextAndImage> teamNameTxt = new();
    /// <summary>The shown country's players: the roster's own list.</summary>
    public List<PlayerDetail> playerDetails = new();
    public string currentCountry = "India";
    /// <summary>"Bowler" makes this a bowler sheet; anything else a batsman or statistics sheet.</summary>
    public string detailOf = "All";
    /// <summary>Optional label that names the shown country.</summary>
    public UiText? countryNameTxt;
    /// <summary>The line under the rows: how to choose, or why a tap was refused.</summary>
    public UiText? hintTxt;
    public string hint = "";
    /// <summary>The hint for a player on the keyboard or the gamepad, when it differs from the pointer's.</summary>
    public string keysHint = "", padHint = "";
    public Color hintColor = Color.White;
    /// <summary>The sheet's DONE or BOWL button.</summary>
    public UiButton? doneButton;

    static readonly Color RefusalColor = Color.Hex("#FF8A80");

    bool IsBowlerSheet => detailOf == "Bowler";
    static bool OnBetweenMatchPage => OtherPages.intance.IsAlive();
    /// <summary>
    /// The between-match page takes precedence: while it is alive, taps choose players even if a
    /// menu is still set.
    /// </summary>
    static bool InMenu => !OnBetweenMatchPage && menu != null && menu.Controller.IsAlive();

    public override void Start() => instance = this;

    // ---- filling ----

    public void SetDetail(string country)
    {
        Fill(country);
        // This test reads the rows' state, so it must follow Fill. A batsman sheet stops here, as
        // does a bowler sheet with at least one row that can still be tapped.
        if (!IsBowlerSheet || teamNameTxt.Any(r => r.Shown && r.Selectable)) return;
        // Every bowler has had his over: free them all again. A short match should never get
        // here; if it does, an empty sheet would leave the match with no way on.
        if (GameData.GetCurrentOvers() < 5)
            Log.Warning($"Every bowler of {country} has bowled in a {GameData.GetCurrentOvers()}-over match; all are free again");
        GameSave.instance?.ResetBowlerOutData();
        // The rows still carry their bowled marks after the reset, so they are filled again.
        Fill(country);
    }

    void Fill(string country)
    {
        currentCountry = country;
        if (countryNameTxt != null) countryNameTxt.Text = country.ToUpperInvariant();
        playerDetails = GameSave.instance?.GetPlayerDetailOfCountry(country) ?? new List<PlayerDetail>();
        for (int i = 0; i < playerDetails.Count; i++)
        {
            var player = playerDetails[i];
            // The keeper keeps wicket: he is not offered as a bowler.
            if (IsBowlerSheet && player.playerType is playerType.batsman or playerType.keeper)
            {
                if (i < teamNameTxt.Count) teamNameTxt[i].Row.SetActive(false);
                continue;
            }
            if (i >= teamNameTxt.Count) continue;
            var row = teamNameTxt[i];
            string name = player.playerName ?? "";
            row.Tint(TextAndImage.Normal);
            row.txt.Text = name;
            SetInteractable(row, true);
            if (row.Button != null) row.Button.Refused = null;
            if (!InMenu && !IsBowlerSheet && IsOut(name, country))
            {
                row.Tint(TextAndImage.Out);
                row.txt.Text = name + " (OUT)";
                SetInteractable(row, false);
                if (row.Button != null) row.Button.Refused = () => Refuse($"{name} is out");
            }
            if (!InMenu && IsBowlerSheet && IsBowled(name, country)) MarkBowled(row, name);
            row.Row.SetActive(true);
            row.id = i;
            if (row.styleTxt != null) row.styleTxt.Text = GetStyle(player.handType);
            if (row.skillValue != null) row.skillValue.FillAmount = player.battingDetail?.skillPercentage ?? 0f;
            if (player.isCaptain) row.txt.Text = name + "(C)";
            SetRoleSymbol(row, player.playerType);
            if (!InMenu && !IsBowlerSheet && (name == GameData.GetFirstStricker() || name == GameData.GetSecondStricker()))
                row.Tint(TextAndImage.Chosen);
        }
        // Rows past the roster's end stay out of sight.
        for (int i = playerDetails.Count; i < teamNameTxt.Count; i++) teamNameTxt[i].Row.SetActive(false);
    }

    /// <summary>
    /// Shared by Fill and OnClickBowler, since the latter wipes the tints of the whole sheet and
    /// has to restore these marks.
    /// </summary>
    void MarkBowled(TextAndImage row, string name)
    {
        row.Tint(TextAndImage.Bowled);
        row.txt.Text = name + " (*)";
        SetInteractable(row, false);
        if (row.Button != null) row.Button.Refused = () => Refuse($"{name} has bowled his over");
    }

    // ---- the hint line and the done button ----

    /// <summary>Says on the sheet why a tap did nothing.</summary>
    public void Refuse(string why)
    {
        // Logged before the label check, so a sheet without a hint line still leaves a trace of
        // the refusal.
        Log.Info("Team sheet: " + why);
        if (hintTxt == null) return;
        hintTxt.Text = why;
        hintTxt.Color = RefusalColor;
    }

    /// <summary>Back to the plain hint; the done button is off while the computer chooses.</summary>
    public void SetComputerChoosing(bool computer)
    {
        if (doneButton != null) doneButton.Interactable = !computer;
        ShowPlainHint();
    }

    /// <summary>The hint for the device last used, in place of a refusal that no longer holds.</summary>
    void ShowPlainHint()
    {
        if (hintTxt == null) return;
        hintTxt.Text = GameInput.LastDevice switch
        {
            Crease.Runtime.Input.InputDevice.Keyboard when keysHint != "" => keysHint,
            Crease.Runtime.Input.InputDevice.Gamepad when padHint != "" => padHint,
            _ => hint,
        };
        hintTxt.Color = hintColor;
    }

    /// <summary>
    /// A row without a button is passed over; such a row also counts as not selectable.
    /// </summary>
    static void SetInteractable(TextAndImage row, bool on)
    {
        var b = row.Button;
        if (b != null) b.Interactable = on;
    }

    /// <summary>
    /// With no save loaded, nobody counts as out; IsBowled follows the same rule.
    /// </summary>
    static bool IsOut(string name, string country) => GameSave.instance?.IsOut(country, name) ?? false;

    static bool IsBowled(string name, string country) => GameSave.instance?.IsBowled(country, name) ?? false;

    public static string GetStyle(playingStyle style) => style == playingStyle.leftHand ? "Left Hand" : "Right Hand";

    static void SetRoleSymbol(TextAndImage row, playerType type)
    {
        var save = GameSave.instance;
        if (save == null) return;
        var symbol = type switch
        {
            playerType.bowler => save.bowlerSymbol_TM,
            playerType.batsman => save.batsmanSymbol_TM,
            playerType.both => save.both_TM,
            playerType.keeper => save.keeper_TM,
            _ => row.img.Sprite,
        };
        // An unlisted role keeps the sprite the row already has.
        row.img.Sprite = symbol;
    }

    /// <summary>
    /// Null for an id outside the roster, negative ones included, which is why the tap handlers
    /// need only check the upper bound of the rows.
    /// </summary>
    string? NameOfRow(int id) => id >= 0 && id < playerDetails.Count ? playerDetails[id].playerName : null;

    // ---- taps ----

    public void OnClick(int id)
    {
        if (InMenu) { ShowInMenu(id); return; }
        var name = NameOfRow(id);
        if (name == null || id >= teamNameTxt.Count) { Log.Warning($"Team sheet: no player on row {id}"); return; }
        var row = teamNameTxt[id];
        string first = GameData.GetFirstStricker(), second = GameData.GetSecondStricker();
        ChooseBatsman(name, row, first, second);
        // A choice made answers the refusal the done button may have shown.
        if ((first, second) != (GameData.GetFirstStricker(), GameData.GetSecondStricker())) ShowPlainHint();
    }

    static void ChooseBatsman(string name, TextAndImage row, string first, string second)
    {
        if (OtherPages.action == PageActions.Out)
        {
            if (name == second) Log.Info("Test "); // a refused tap, not a fault
            else if (first == "") { GameData.SetFirstStricker(name); row.Tint(TextAndImage.Chosen); }
            else if (name == first) { GameData.SetFirstStricker(""); row.Tint(TextAndImage.Normal); }
            return;
        }

        if (first == "")
        {
            if (name != second) { GameData.SetFirstStricker(name); row.Tint(TextAndImage.Chosen); }
        }
        else if (second == "")
        {
            if (name != first) { GameData.SetSecondStricker(name); row.Tint(TextAndImage.Chosen); }
        }
        else if (name == first) { GameData.SetFirstStricker(""); row.Tint(TextAndImage.Normal); }
        else if (name == second) { GameData.SetSecondStricker(""); row.Tint(TextAndImage.Normal); }
    }

    public void OnClickBowler(int id)
    {
        if (InMenu) { ShowInMenu(id); return; }
        var name = NameOfRow(id);
        if (name == null || id >= teamNameTxt.Count) { Log.Warning($"Bowler sheet: no player on row {id}"); return; }
        foreach (var row in teamNameTxt) row.Tint(TextAndImage.Normal);
        for (int i = 0; i < teamNameTxt.Count && i < playerDetails.Count; i++)
        {
            var n = playerDetails[i].playerName ?? "";
            if (IsBowled(n, currentCountry)) MarkBowled(teamNameTxt[i], n);
        }
        GameData.SetCurrentBowler(name);
        teamNameTxt[id].Tint(TextAndImage.Chosen);
        ShowPlainHint();
    }

    void ShowInMenu(int id)
    {
        // The menu hears of every tap, even one with no player behind the row; only the model
        // needs a valid id.
        menu?.OnClickTeamDetail(id);
        if (id < 0 || id >= playerDetails.Count) return;
        TeamPrefabManager.instance?.ShowPlayer(playerDetails[id].playerType, currentCountry);
    }

    public void DisableAllPrefabs() => TeamPrefabManager.instance?.DisableAllPrefabs();

    // ---- the computer's choices ----

    public void SelectYourSelfBatsMan() => StartCoroutine(SelectingBatsMan());

    public void SelectYourSelfBowler() => StartCoroutine(SelectBowlerSelf());

    IEnumerator SelectBowlerSelf()
    {
        yield return new WaitForSeconds(1f);
        // Rows are collected after the first wait, so they reflect the sheet as it stands then. If
        // none is free the coroutine ends without calling OnSelectBowler.
        var rows = teamNameTxt.Where(r => r.Selectable && r.Shown).ToList();
        if (rows.Count == 0) { Log.Error($"No bowler of {currentCountry} can bowl"); yield break; }
        int r = GameRandom.Range(0, rows.Count);
        yield return new WaitForSeconds(1f);
        // The list is filtered, so the row's own id is passed, not its position: with rows 2 and 5
        // left, r = 1 means id 5.
        OnClickBowler(rows[r].id);
        yield return new WaitForSeconds(1.5f);
        OtherPages.instance?.OnSelectBowler();
    }

    IEnumerator SelectingBatsMan()
    {
        yield return new WaitForSeconds(1f);
        string second = GameData.GetSecondStricker();
        // The computer sends its batsmen in in the batting order: the sheet lists them top to bottom.
        var rows = teamNameTxt.Where(r => r.Selectable && r.Shown && NameOfRow(r.id) != second).OrderBy(r => r.id).ToList();
        if (rows.Count == 0) { Log.Error($"No batsman of {currentCountry} can come in"); yield break; }
        yield return new WaitForSeconds(1f);
        OnClick(rows[0].id);
        rows.RemoveAt(0);
        yield return new WaitForSeconds(1f);
        if (GameData.GetSecondStricker() == "" && rows.Count > 0)
        {
            OnClick(rows[0].id);
            yield return new WaitForSeconds(1f);
        }
        OtherPages.instance?.OnSelectBatsman();
    }
}
