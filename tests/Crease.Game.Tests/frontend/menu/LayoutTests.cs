/*
 * Walks to each menu page or overlay and measures what it draws against a canvas of 1280 by 720.
 * The path brings the menu to the right state, the page name picks the roots to search, and the
 * visible rectangles under them are checked one by one.
 */
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.frontend.menu;

public class LayoutTests
{
    /// <summary>The pages on screen after a path, and the overlays it opens.</summary>
    [Theory]
    [InlineData("", "title")]
    [InlineData("play", "menu")]
    [InlineData("settings", "settings")]
    [InlineData("settings", "instructions")]
    [InlineData("", "exit")]
    [InlineData("play quick", "teams")]
    [InlineData("play quick teams", "stadiums")]
    [InlineData("play quick teams stadium1", "stats")]
    [InlineData("play quick teams stadium1 stat", "toss")]
    [InlineData("play tournament", "yourteam")]
    public void Nothing_on_a_page_stands_off_the_screen(string path, string page)
    {
        using var h = new MenuHarness();
        h.Walk(path.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var m = h.Menu;
        // An arm runs only for its own name, so an overlay is opened just for the row that asks
        // for it.
        SceneObject?[] shown = page switch
        {
            "title" => new[] { m.menu_Title, m.menu_playBtn, m.menu_moreGames, m.setting_Title, m.menu_offer },
            "menu" => new[] { m.menu_middle, m.topBar },
            "settings" => new[] { m.settingPage, m.topBar },
            "instructions" => Open(m.OnInstrcutionPage, m.instructionPage),
            "exit" => Open(m.ShowExitPage, m.exitPage),
            "teams" => new[] { m.teamSel_middle, m.difficultySelection, m.topBar },
            "yourteam" => new[] { m.teamSel_TRN, m.difficultySelection, m.topBar },
            "stadiums" => new[] { m.stadiumSelectionPage, m.topBar },
            "stats" => new[] { m.playerStatPage, m.topBar },
            _ => new[] { m.tosePage, m.topBar },
        };
        int checkedRects = 0;
        foreach (var root in shown)
            foreach (var rect in root!.GetComponentsInChildren<UiRect>())
            {
                // Hidden elements, stretched ones and plain containers are passed over; only what
                // puts something on screen at a set place is measured.
                if (!rect.Owner.ActiveInHierarchy || rect.Stretch || !Draws(rect.Owner)) continue;
                var r = rect.CanvasRect;
                checkedRects++;
                // One unit of slack is allowed on each side, so a right edge at 1281 passes and
                // one at 1282 fails.
                Assert.True(r.X >= -1 && r.Y >= -1 && r.X + r.Width <= 1281 && r.Y + r.Height <= 721,
                    $"{rect.Owner.Path} stands at {r} on page {page}");
            }
        // Guards against an empty pass: if the roots held nothing drawn, the loop would find no
        // fault.
        Assert.True(checkedRects > 3, $"only {checkedRects} elements drawn on page {page}");
    }

    /// <summary>
    /// The overlay argument is read before open runs, so the page object must already exist,
    /// hidden, when this is called.
    /// </summary>
    static SceneObject?[] Open(Action open, SceneObject? overlay)
    {
        open();
        return new[] { overlay };
    }

    /// <summary>
    /// An enabled text with no characters counts as not drawn.
    /// </summary>
    static bool Draws(SceneObject o) =>
        o.GetComponent<UiImage>() is { Enabled: true } || o.GetComponent<UiText>() is { Enabled: true, Text.Length: > 0 };
}
