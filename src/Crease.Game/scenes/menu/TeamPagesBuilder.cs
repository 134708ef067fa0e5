/*
 * Builds three pages for setting up a match: two teams for a quick match, one team for a
 * tournament, and a shared page of overs and difficulty options. TeamCard makes the country cards
 * and Option makes the choice buttons; both return their parts, which are stored in Menu's fields
 * so that the menu can change them later. Clicks go straight to handlers on Menu. All three pages
 * start off to the right and come into view only when moved.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>
/// The team pages: both sides for a quick match, the player's side for a tournament, and the
/// overs and difficulty rows that both share.
/// </summary>
static class TeamPagesBuilder
{
    static readonly Vector3 Away = new(2048, 0, 0);
    /// <summary>
    /// Order and count are tied to the five named fields filled in BuildDifficulty: a shorter array
    /// would throw there, and a sixth entry would make a button that no field holds.
    /// </summary>
    static readonly int[] Overs = { 2, 5, 10, 20, 50 };
    /// <summary>
    /// The place in this list plus one is the level sent to OnDifficultyChange, so EASY is 1 and
    /// HARD is 3.
    /// </summary>
    static readonly string[] Difficulties = { "EASY", "MEDIUM", "HARD" };

    public static void BuildQuickMatch(SceneObject canvas, Menu menu)
    {
        var page = MenuUi.Page(canvas, "TeamSelection", Away);
        MenuUi.Heading(page, "QUICK MATCH", new(0, 250), 500f, 30f);
        (menu.countryFlagYour, menu.countryNameYourTxt) = TeamCard(page, "YourTeam", new(-290, 95), "YOUR TEAM",
            menu.OnPreviousTeamYour, menu.OnNextTeamYour, "← →");
        (menu.countryFlagOpp, menu.countryNameOpponentTxt) = TeamCard(page, "Opponent", new(290, 95), "OPPONENT",
            menu.OnPreviousTeamOpponent, menu.OnNextTeamOpponent, "↑ ↓");
        // A radius of half the side turns the square into a disc. The cards' inner edges are at
        // -80 and 80, so the disc, reaching 55 each way, fits between them.
        var disc = PageUi.Panel(page, "VsDisc", new(0, 95), new(110, 110), Palette.Gold, radius: 55f, bottom: Palette.GoldDeep,
            outline: Color.White.WithAlpha(0.9f));
        PageUi.Label(disc.Owner, "Text", "VS", new(0, 2), new(110, 110), 48f, Palette.Ink, bold: true);
        var next = MenuUi.GoButton(page, "Next", "NEXT  ▶", new(0, -290), new(280, 66), menu.OnTeamSelected, 28f);
        menu.teamSel_middle = page;
        menu.SetPageButtons("TeamSelection", next);
    }

    public static void BuildTournament(SceneObject canvas, Menu menu)
    {
        var page = MenuUi.Page(canvas, "YourTeamSelection", Away);
        MenuUi.Heading(page, "TOURNAMENT", new(0, 250), 500f, 30f);
        // The card below gets no callbacks and so has no arrows inside. These larger ones stand
        // outside it, beyond its edges at -210 and 210.
        MenuUi.Arrow(page, "Previous", false, new(-330, 95), menu.OnPreviousTeamYourTRN, 70f);
        MenuUi.Arrow(page, "NextTeam", true, new(330, 95), menu.OnNextTeamYourTRN, 70f);
        (menu.countryFlagYour_TRN, menu.countryNameYourTxt_TRN) = TeamCard(page, "YourTeam", new(0, 95), "YOUR TEAM", null, null, "");
        var next = MenuUi.GoButton(page, "Next", "NEXT  ▶", new(0, -290), new(280, 66), menu.OnYourTeamSelected, 28f);
        menu.teamSel_TRN = page;
        menu.SetPageButtons("YourTeamSelection", next);
    }

    /// <summary>
    /// Makes one country card and returns its flag and name label, both still without a country. A
    /// null callback leaves out that arrow, and an empty keys text leaves out the hint line.
    /// </summary>
    static (UiImage flag, UiText name) TeamCard(SceneObject page, string name, Vector2 at, string side,
        Action? previous, Action? next, string keys)
    {
        var card = MenuUi.Card(page, name, at, new(420, 232), 24f);
        PageUi.Label(card, "Side", side, new(0, 94), new(380, 26), 18f, Palette.Muted, bold: true);
        var flag = PageUi.Picture(card, "Flag", new(0, 20), new(170, 104), outline: Color.White.WithAlpha(0.8f));
        var label = PageUi.Label(card, "Country", "", new(0, -68), new(300, 46), 34f, Color.White, bold: true, shadow: true);
        if (previous != null) MenuUi.Arrow(card, "Previous", false, new(-165, 20), previous);
        if (next != null) MenuUi.Arrow(card, "Next", true, new(165, 20), next);
        if (keys != "")
        {
            var hint = PageUi.Label(card, "Keys", "KEYS  " + keys, new(0, -100), new(300, 22), 14f, Palette.Muted.WithAlpha(0.8f), bold: true);
            // Gives two wordings of the same hint, one for the keyboard and one for a gamepad,
            // both with the arrows passed in.
            DeviceHint.On(hint, () => "KEYS  " + keys, () => "D-PAD  " + keys);
        }
        return (flag, label);
    }

    /// <summary>The overs and difficulty rows; they slide with whichever team page is on screen.</summary>
    public static void BuildDifficulty(SceneObject canvas, Menu menu)
    {
        var page = MenuUi.Page(canvas, "DifficultySelection", Away);
        var card = MenuUi.Card(page, "Card", new(0, -135), new(1000, 190), 24f);
        // A chained assignment evaluates Strip once, so both fields of each pair hold the same
        // strip.
        menu.yellowSprite = menu.yellowSprite2 = MenuUi.Strip("OptionOn", Color.Hex("#FFD84A"), Color.Hex("#E0A21C"));
        menu.graySprite = menu.graySprite2 = MenuUi.Strip("OptionOff", Color.Hex("#E9ECF2"), Color.Hex("#B9C0CE"));

        PageUi.Label(card, "OversCaption", "OVERS", new(-400, 45), new(160, 40), 24f, Palette.Gold, TextAlign.Left, bold: true);
        var overs = new TextAndImage[Overs.Length];
        for (int i = 0; i < Overs.Length; i++)
        {
            // The callback must capture this copy and not i: after the loop i is 5, and reading
            // Overs[i] then would be out of range. The buttons' centres run from -230 to 330 in
            // steps of 140.
            int n = Overs[i];
            overs[i] = Option(card, $"Overs{n}", n.ToString(), new(-230 + i * 140, 45), new(120, 58), () => menu.OnOverChange(n));
        }
        (menu.twoOvers, menu.fiveOvers, menu.tenOvers, menu.twentyOvers, menu.fiftyOvers) = (overs[0], overs[1], overs[2], overs[3], overs[4]);

        PageUi.Label(card, "DifficultyCaption", "LEVEL", new(-400, -45), new(160, 40), 24f, Palette.Gold, TextAlign.Left, bold: true);
        var levels = new TextAndImage[Difficulties.Length];
        for (int i = 0; i < Difficulties.Length; i++)
        {
            // Levels count from 1 while the array counts from 0. The copy also gives each callback
            // its own value.
            int d = i + 1;
            levels[i] = Option(card, Difficulties[i], Difficulties[i], new(-160 + i * 220, -45), new(200, 58), () => menu.OnDifficultyChange(d));
        }
        (menu.easyDifficulty, menu.mediumDifficulty, menu.hardDifficulty) = (levels[0], levels[1], levels[2]);
        menu.difficultySelection = page;
    }

    /// <summary>
    /// Makes a panel that is itself the button, with the caption across its whole face, and returns
    /// panel and label together so that both can be restyled when the choice changes.
    /// </summary>
    static TextAndImage Option(SceneObject card, string name, string caption, Vector2 at, Vector2 size, Action onClick)
    {
        var bg = PageUi.Panel(card, name, at, size, Color.White, takesPointer: true, outline: Palette.CardEdge.WithAlpha(0.6f));
        var button = bg.Owner.AddComponent(new UiButton());
        button.AddListener(onClick);
        var label = PageUi.Label(bg.Owner, "Caption", caption, Vector2.Zero, size, 26f, Color.Black, bold: true);
        return new TextAndImage { txt = label, img = bg };
    }
}
