using System.Numerics;
using Crease.Game.frontend;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.autoplay;

/// <summary>
/// The scripted player in the menu: from the title page through the team page (stepping both
/// sides to the asked countries, picking overs and difficulty; for a tournament only the
/// player's side), the stadium, the statistics page and the toss, tapping each button where it
/// stands, once its page has settled.
/// </summary>
public sealed class SetupPlayer
{
    readonly AutoplayOptions options;
    readonly string team, opponent;
    readonly Random rng;
    readonly Action<Vector2> tap;

    public SetupPlayer(AutoplayOptions options, string team, string opponent, Random rng, Action<Vector2> tap)
    {
        this.options = options;
        this.team = team;
        this.opponent = opponent;
        this.rng = rng;
        this.tap = tap;
    }

    /// <summary>The face the player called at the toss, once called.</summary>
    public string TossCall { get; private set; } = "";
    /// <summary>The face the coin showed, once tossed.</summary>
    public string TossFace { get; private set; } = "";
    /// <summary>The toss is called once and kept while the focus walks to the face (the keys, the gamepad).</summary>
    public bool KeepsItsCall { get; init; }
    /// <summary>True when a message box stopped the setup (the balance could not pay for the stadium).</summary>
    public bool Stuck { get; private set; }

    public void Step()
    {
        var menu = Menu.instance;
        if (!menu.IsAlive() || menu.IsChangingPage || menu.IsLoading) { Observe(menu); return; }
        if (PopUpManager.instance is { IsOpen: true } popUp)
        {
            // Asked before an unfinished match in the data folder is given up for this one: yes, once the box has grown.
            if (!popUp.AsksToGiveUp) Stuck = true;
            else if (popUp.Owner.LocalScale == System.Numerics.Vector3.One) Tap(popUp.yesBtn?.Owner);
            return;
        }
        if (menu.freeDealCoins is { ActiveSelf: true } deal) { Tap(deal.Find("Card/No")); return; }
        switch (menu.currentPage)
        {
            case "Title": if (Settled(menu.menu_playBtn)) Tap(menu.menu_playBtn!.Find("Play")); break;
            case "Menu": if (Settled(menu.menu_middle)) Tap(menu.menu_middle!.Find(options.Tournament ? "Tournament" : "QuickMatch")); break;
            case "TeamSelection": if (Settled(menu.teamSel_middle) && Settled(menu.difficultySelection)) ChooseTeams(menu); break;
            case "YourTeamSelection": if (Settled(menu.teamSel_TRN) && Settled(menu.difficultySelection)) ChooseTournamentTeam(menu); break;
            case "StadiumSelection":
                if (Settled(menu.stadiumSelectionPage)) Tap(menu.stadiumSelectionPage!.Find($"Stadium{options.Stadium}"));
                break;
            case "PlayerStat": if (Settled(menu.playerStatPage)) Tap(menu.playerStatPage!.Find("Sheet/Done")); break;
            case "Toss": if (Settled(menu.tosePage)) Toss(menu); break;
        }
    }

    void Observe(Menu? menu)
    {
        if (menu.IsAlive() && menu.tossFace != "") TossFace = menu.tossFace;
    }

    void ChooseTeams(Menu menu)
    {
        var list = menu.countryList;
        string you = menu.currentSelecedCountryYourTeam, opp = menu.currentSelectedCountryOppTeam;
        var page = menu.teamSel_middle!;
        // A side cannot land on the other's country: move whichever is free to move, and if both
        // wait on each other (the two swapped), move the opponent out of the way first.
        if (you != team && team != opp) TapStep(page, "YourTeam", list.IndexOf(team) > list.IndexOf(you));
        else if (opp != opponent && opponent != you) TapStep(page, "Opponent", list.IndexOf(opponent) > list.IndexOf(opp));
        else if (you != team || opp != opponent) TapStep(page, "Opponent", list.IndexOf(opp) < list.Count - 1);
        else if (!ChooseOversAndDifficulty(menu)) Tap(page.Find("Next"));
    }

    void ChooseTournamentTeam(Menu menu)
    {
        var list = menu.countryList;
        string you = menu.currentSelecedCountryYourTeam;
        var page = menu.teamSel_TRN!;
        if (you != team) Tap(page.Find(list.IndexOf(team) > list.IndexOf(you) ? "NextTeam" : "Previous"));
        else if (!ChooseOversAndDifficulty(menu)) Tap(page.Find("Next"));
    }

    /// <summary>Taps the next overs or difficulty button still to choose; false when both are chosen.</summary>
    bool ChooseOversAndDifficulty(Menu menu)
    {
        if (menu.currentOverSelected != options.Overs) Tap(menu.difficultySelection!.Find($"Card/Overs{options.Overs}"));
        else if (menu.currentDifficulty != options.Difficulty)
            Tap(menu.difficultySelection!.Find("Card/" + new[] { "EASY", "MEDIUM", "HARD" }[options.Difficulty - 1]));
        else return false;
        return true;
    }

    void TapStep(SceneObject page, string card, bool forward) => Tap(page.Find($"{card}/{(forward ? "Next" : "Previous")}"));

    void Toss(Menu menu)
    {
        if (menu.makeACall is { ActiveSelf: true } call)
        {
            if (!KeepsItsCall || TossCall == "") TossCall = rng.Next(2) == 0 ? "Heads" : "Tails";
            Tap(call.Find(TossCall));
        }
        else if (menu.batBowlChooses is { ActiveSelf: true } choose)
            Tap(choose.Find(options.Toss == "bat" ? "Bat" : "Bowl"));
        Observe(menu);
    }

    /// <summary>A page is settled once it stands in place and nothing moves it.</summary>
    static bool Settled(SceneObject? page) =>
        page != null && !page.Engine.Tweens.IsTweening(page) && page.LocalPosition == Vector3.Zero && page.LocalScale != Vector3.Zero;

    void Tap(SceneObject? element)
    {
        var rect = element?.GetComponent<UiRect>();
        if (rect == null) return;
        tap(rect.CanvasRect.Center);
    }
}
