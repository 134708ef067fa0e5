using Crease.Runtime.Hosting;
using System.Numerics;
using Crease.Runtime.Services;

namespace Crease.Game.frontend;

// The title page, the main menu, the settings page, the exit confirmation, the top bar and the
// store links.
public sealed partial class Menu
{
    /// <summary>
    /// The game's own listing and the maker's page, http or https; set by a build that has them.
    /// Empty is no page: the buttons that would open one are not shown.
    /// </summary>
    public static string StoreListingUrl { get => storeListingUrl.Value; set => storeListingUrl.Value = value; }
    public static string DeveloperPageUrl { get => developerPageUrl.Value; set => developerPageUrl.Value = value; }
    static readonly SessionValue<string> storeListingUrl = new(""), developerPageUrl = new("");

    /// <summary>True when <paramref name="url"/> is a page the link opener would open.</summary>
    public static bool HasPage(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public void OnPlayAtMenu()
    {
        if (PageLocked || currentPage != "Title") return;
        CanClick();
        ChangePage(DeTweenTitle, TweenMenu);
    }

    public void OnSettingsPage()
    {
        if (PageLocked || currentPage != "Title") return;
        ChangePage(DeTweenTitle, TweenSettings);
    }

    public void OnRate() => Application.OpenUrl(StoreListingUrl);

    public void OnMoreGames() => Application.OpenUrl(DeveloperPageUrl);

    public void ShowExitPage()
    {
        currentPage = "Exit";
        exitPage?.SetActive(true);
    }

    public void OnQuit() => Application.Quit();

    public void OnNo()
    {
        currentPage = "Title";
        exitPage?.SetActive(false);
    }

    // ---- the routines that show and hide the pages ----

    public void TweenTitle()
    {
        menuTitle_Player?.SetActive(true);
        currentPage = "Title";
        Move(menu_offer, Vector3.Zero, 0.1f, 0.12f);
        menu_side?.SetActive(true);
        Scale(menu_Title, Vector3.One, 0.25f);
        Move(menu_playBtn, Vector3.Zero, 0.1f, 0.12f);
        Move(menu_moreGames, Vector3.Zero, 0.2f, 0.12f);
        Move(setting_Title, Vector3.Zero, 0.3f, 0.12f);
        DeTweenTopBar();
    }

    public void DeTweenTitle()
    {
        menuTitle_Player?.SetActive(false);
        Scale(menu_Title, Vector3.Zero, 0.25f);
        Move(menu_playBtn, new Vector3(1280, 0, 0), 0.1f);
        Move(menu_moreGames, new Vector3(1280, 0, 0), 0.2f);
        Move(setting_Title, new Vector3(-1280, 0, 0), 0.3f);
        Move(menu_offer, new Vector3(1280, 0, 0), 0.4f);
        TweenTopBar();
    }

    public void TweenTopBar() => Move(topBar, Vector3.Zero, 0.25f, 0.12f);

    /// <summary>The top bar leaves upward (the canvas is y-up).</summary>
    public void DeTweenTopBar() => Move(topBar, new Vector3(0, 385, 0), 0.25f, 0.12f);

    public void TweenMenu()
    {
        UpdateCurrency();
        currentPage = "Menu";
        RefreshContinue();
        Move(menu_middle, Vector3.Zero, 0.25f);
        rating?.OfferIfDue();
    }

    public void DeTweenMenu() => Move(menu_middle, new Vector3(-2048, 0, 0), 0.25f);

    public void TweenSettings()
    {
        currentPage = "Settings";
        RefreshDisplaySettings();
        RefreshSwitches();
        Scale(settingPage, Vector3.One, 0.25f);
    }

    public void DeTweenSettings() => Scale(settingPage, Vector3.Zero, 0.25f);

    /// <summary>The settings page's own back button.</summary>
    public void OnSettingsBack()
    {
        if (currentPage == "Settings") HandleBackEvent();
    }

    // ---- the tournament's opponents and VS pages ----
    // No step of the setup opens them: the opponents they would show never enter the field, which
    // the stadium page draws. They keep their place in the back-key table.

    public void TweenOppTeamSelection()
    {
        currentPage = "OppTeamSelection";
        isTournament = false;
        SlideIn(oppTeamSel_TRM);
    }

    public void DeTweenOppTeamSelection() => SlideOut(oppTeamSel_TRM);

    public void TweenTournamentVSPage()
    {
        currentPage = "Tournament";
        isTournament = true;
        SlideIn(tournamentVSPage);
    }

    public void DeTweenTournamentVSPage() => SlideOut(tournamentVSPage);
}
