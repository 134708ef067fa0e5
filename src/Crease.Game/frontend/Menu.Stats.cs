using Crease.Game.state;
using Crease.Runtime.Rendering;

namespace Crease.Game.frontend;

// The statistics page: both team sheets, one at a time behind two tabs.
public sealed partial class Menu
{
    public int playerClickYour, playerClickOpponent;
    public string currentTab = "";
    /// <summary>The chosen player's figures from the history.</summary>
    public PlayerCareerCard? careerCard;

    public void TweenPlayerStat()
    {
        SetTheme();
        currentPage = "PlayerStat";
        SlideIn(playerStatPage);
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        ShowSheet(you, playerClickYour);
        currentTab = you;
        if (teamNameTxt_PS != null) teamNameTxt_PS.Text = you.ToUpperInvariant();
        if (teamNameOppTxt_PS != null) teamNameOppTxt_PS.Text = opp.ToUpperInvariant();
        var save = GameSave.instance;
        if (yourFlag_playerStat != null) yourFlag_playerStat.Sprite = save?.GetFlagOf(you);
        if (oppFlag_playerStat != null) oppFlag_playerStat.Sprite = save?.GetFlagOf(opp);
        PaintTabs();
    }

    public void DeTweenPlayerStat()
    {
        detail?.DisableAllPrefabs();
        SlideOut(playerStatPage);
    }

    public void OnYourTeamStatTap() => OpenTab(GameData.GetYourCurrentTeam(), playerClickYour);

    public void OnOppTeamStatTat() => OpenTab(GameData.GetOppCurrentTeam(), playerClickOpponent);

    void OpenTab(string country, int row)
    {
        // A tap that arrives while another page is current is dropped, so the sheet is not
        // refilled behind it.
        if (currentPage != "PlayerStat") return;
        CanClick();
        // Set before PaintTabs, which reads it to choose the gold tab.
        currentTab = country;
        ShowSheet(country, row);
        PaintTabs();
    }

    void ShowSheet(string country, int row)
    {
        if (statSheetFlag != null) statSheetFlag.Sprite = GameSave.instance?.GetFlagOf(country);
        careerCard?.ShowCountry(country);
        if (detail == null) return;
        detail.SetDetail(country);
        detail.OnClick(row);
    }

    /// <summary>The open tab stands out in gold; the other is muted.</summary>
    void PaintTabs()
    {
        bool yours = currentTab == GameData.GetYourCurrentTeam();
        TabLook.Paint(yourTabBtn, yours);
        TabLook.Paint(oppTabBtn, !yours);
    }

    /// <summary>A row of the sheet was tapped: remembered per team, so a tab opens where it was left.</summary>
    public void OnClickTeamDetail(int id)
    {
        if (currentTab == GameData.GetYourCurrentTeam()) playerClickYour = id;
        else playerClickOpponent = id;
        // The row whose player stands beside the sheet is marked.
        if (detail == null) return;
        if (id >= 0 && id < detail.playerDetails.Count) careerCard?.ShowPlayer(detail.currentCountry, detail.playerDetails[id].playerName);
        for (int i = 0; i < detail.teamNameTxt.Count; i++) detail.teamNameTxt[i].Tint(i == id ? ViewedRow : TextAndImage.Normal);
    }

    static readonly Color ViewedRow = new(1f, 0.86f, 0.45f);

    /// <summary>
    /// OnStadiumSelected also calls this in a tournament, where the statistics page is skipped; so
    /// the guard looks at the page change and the load, not at currentPage.
    /// </summary>
    public void OnPlayerStat()
    {
        if (IsChangingPage || loadStarted) return;
        CanClick();
        ChangePage(DeTweenPlayerStat, TweenTossSelection);
    }
}
