/*
 * Exercises the star prompt: which ratings keep it open, what its buttons do, and when it may be
 * offered again. Prompt builds a fresh host and panel over a preference folder that belongs to the
 * test, so calling it twice plays two runs of the game that share what was stored. Links go to a
 * list instead of a browser.
 */
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services;
using Crease.Runtime.Storage;

namespace Crease.Game.Tests.frontend;

public sealed class RatingHandlerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the random name gives each
    /// its own folder, which Dispose deletes.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "crease-rating-" + Guid.NewGuid().ToString("N"));
    readonly List<string> opened = new();
    HeadlessHost host = null!;

    public void Dispose() { if (Directory.Exists(dir)) Directory.Delete(dir, true); }

    RatingHandler Prompt()
    {
        host = new HeadlessHost(prefs: new PreferenceStore(dir));
        Application.LinkOpener = opened.Add;
        var handler = RatingPanelBuilder.Build(new SceneObject("Canvas"), "https://example.org/crease-cricket");
        handler.ShowRating();
        return handler;
    }

    static int Lit(RatingHandler r) => r.stars.Count(s => s.Enabled);

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Three_stars_or_fewer_close_the_prompt_four_or_more_keep_it_with_its_buttons(int star, bool staysOpen)
    {
        var r = Prompt();
        // Switched on first, so that the check below sees the click turn it off.
        GameData.canRate = true;
        r.OnStarClick(star);
        Assert.Equal(star, Lit(r));
        Assert.Equal(staysOpen, r.panel!.ActiveSelf);
        Assert.Equal(staysOpen, r.rateBtn!.ActiveSelf);
        Assert.Equal(staysOpen, r.cancleBtn!.ActiveSelf);
        Assert.Equal(staysOpen, r.thanksTxt!.ActiveSelf);
        Assert.False(r.hintTxt!.ActiveSelf);
        Assert.False(GameData.canRate);
        Assert.False(GameData.CanShowRating());
    }

    [Fact]
    public void A_lower_star_after_a_higher_one_turns_the_higher_ones_off_and_stray_ids_are_ignored()
    {
        var r = Prompt();
        r.OnStarClick(5);
        r.OnStarClick(2);
        Assert.Equal(new[] { true, true, false, false, false }, r.stars.Select(s => s.Enabled));
        // The two stars clicked above closed the panel, so it is shown again before the stray ids
        // are tried.
        r.ShowRating();
        r.OnStarClick(4);
        // Valid ids run from 1 to StarCount. Had 0 been taken as a low rating, the panel would
        // have closed and the four stars gone out.
        r.OnStarClick(0);
        r.OnStarClick(RatingPanelBuilder.StarCount + 1);
        Assert.Equal(4, Lit(r));
        Assert.True(r.panel!.ActiveSelf);
    }

    [Fact]
    public void The_rate_button_opens_the_games_page_and_the_rating_holds_across_runs()
    {
        var r = Prompt();
        r.OnStarClick(5);
        r.OnRateGame();
        Assert.Equal(new[] { "https://example.org/crease-cricket" }, opened);
        Assert.False(r.panel!.ActiveSelf);
        // Puts the rating on disk, where the second run's new store looks for it.
        host.Engine.Prefs.Flush();

        Prompt();
        Assert.False(GameData.CanShowRating());
    }

    [Fact]
    public void The_prompt_is_offered_after_a_completed_match_once_a_run_and_never_once_rated()
    {
        var r = Prompt();
        // Prompt leaves the panel open; hiding it lets the check below see OfferIfDue open it.
        r.panel!.SetActive(false);
        Assert.False(r.OfferIfDue());
        GameData.canRate = true;
        Assert.True(r.OfferIfDue());
        Assert.True(r.panel.ActiveSelf);
        r.OnCancleRate();
        Assert.False(r.OfferIfDue());

        var next = Prompt();
        // With canRate on, the stored rating is what holds the offer back.
        GameData.canRate = true;
        GameData.SetRatingTo("true");
        Assert.False(next.OfferIfDue());
    }
}
