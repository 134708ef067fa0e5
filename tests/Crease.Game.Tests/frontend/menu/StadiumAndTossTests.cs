/*
 * Follows the player from the stadium page through the statistics page and the toss to the start
 * of a match, checking coins, stored choices and what is on screen. AtStadiums opens the stadium
 * page with a given balance, and each test goes on from there with Walk or direct calls on the
 * menu. Coins and choices are read back through the static GameData. Tests that need a certain
 * toss seed the draws just before the call; the others accept either result.
 */
using Crease.Game.frontend;
using Crease.Game.state;

namespace Crease.Game.Tests.frontend.menu;

public class StadiumAndTossTests
{
    /// <summary>
    /// Leaves the menu on the stadium page with the balance untouched. The caller owns the harness
    /// and must dispose of it.
    /// </summary>
    static MenuHarness AtStadiums(int coins)
    {
        var h = new MenuHarness(coins);
        h.Walk("play", "quick", "teams");
        return h;
    }

    /// <summary>
    /// Stadium 3 takes 5000 to unlock and then needs 1000 for entry. From 6000 the unlock leaves
    /// 1000, enough to move on; from 5000 it leaves 0, so the page stays. At stadium 2, 499 is one
    /// coin short of the fee and 500 passes. The fee is only checked here: the 500 are still there
    /// afterwards.
    /// </summary>
    [Theory]
    // stadium, balance: unlocked after, balance after the tap, pop-up shown, page after
    [InlineData(3, 4999, false, 4999, true, "StadiumSelection")]
    [InlineData(3, 5000, true, 0, false, "StadiumSelection")]
    [InlineData(3, 6000, true, 1000, false, "PlayerStat")]
    [InlineData(2, 499, true, 499, false, "StadiumSelection")]
    [InlineData(2, 500, true, 500, false, "PlayerStat")]
    [InlineData(1, 0, true, 0, false, "PlayerStat")]
    public void Choosing_a_stadium_unlocks_it_and_needs_the_entry_fee(int stadium, int coins, bool unlocked, int after, bool popUp, string page)
    {
        using var h = AtStadiums(coins);
        h.Menu.OnStadiumSelected(stadium);
        h.Settle();
        Assert.Equal(unlocked, GameData.IsStadiumUnlock(stadium));
        Assert.Equal(after, GameData.GetCoins());
        Assert.Equal(popUp, PopUpManager.instance!.IsOpen);
        Assert.Equal(page, h.Menu.currentPage);
        if (popUp) Assert.Equal(("INSUFFICIENT COINS!", "Unlocking Avalon costs 5000 coins: you have 4999"),
            (PopUpManager.instance.destTTxt!.Text, PopUpManager.instance.destBTxt!.Text));
    }

    [Fact]
    public void An_unlock_that_leaves_the_fee_short_stays_on_the_page_and_the_next_tap_says_what_a_match_costs()
    {
        using var h = AtStadiums(5000);
        // 5000 coins are above the free-coins line, so the button starts hidden.
        Assert.False(h.Menu.rewardVideoBtn!.ActiveSelf);
        h.Menu.OnStadiumSelected(3);
        h.Settle();
        Assert.Equal((true, 0, false), (GameData.IsStadiumUnlock(3), GameData.GetCoins(), PopUpManager.instance!.IsOpen));
        // The balance fell below the free-coins line: the button is back without a reload.
        Assert.True(h.Menu.rewardVideoBtn.ActiveSelf);
        // The stadium is now unlocked, so this tap gets as far as the entry fee and finds 0 of the
        // 1000 coins.
        h.Menu.OnStadiumSelected(3);
        h.Settle();
        Assert.True(PopUpManager.instance.IsOpen);
        Assert.Equal("A match at Avalon costs 1000 coins: you have 0", PopUpManager.instance.destBTxt!.Text);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 500, 0)]
    [InlineData(3, 6000, 0)]
    public void The_entry_fee_is_charged_two_seconds_after_the_toss_is_decided(int stadium, int coins, int left)
    {
        using var h = AtStadiums(coins);
        h.Walk("stadium" + stadium, "stat");
        // Read after the walk, so the unlock is already paid. For stadium 3 that is 6000 - 5000 =
        // 1000, and the fee of 1000 then leaves the expected 0.
        int before = GameData.GetCoins();
        h.Menu.OnCallChance("Heads");
        // The toss is not seeded, so it may be won or lost. The choice panel is up only after a
        // win; after a loss the opponent has already chosen.
        if (h.Menu.batBowlChooses!.ActiveSelf) h.Menu.OnChoose("Bowl");
        // The two runs close in on the moment of payment: nothing is taken at 1.9 s, and the fee
        // is gone at 2.1 s.
        h.Run(1.9f);
        Assert.Equal(before, GameData.GetCoins());
        h.Run(0.2f);
        Assert.Equal(left, GameData.GetCoins());
        Assert.Equal(left.ToString(), h.Menu.coinsTxt!.Text);
        // This brings the time since the decision to 5.2 s, by which the match scene must have
        // loaded.
        h.Run(3.1f);
        Assert.Equal("GameStart", h.Scene);
    }

    [Fact]
    public void Leaving_the_toss_by_the_back_key_costs_nothing()
    {
        using var h = AtStadiums(600);
        // The three back steps go from the toss to the statistics, then to the stadiums, then to
        // the teams.
        h.Walk("stadium2", "stat", "back", "back", "back");
        Assert.Equal("TeamSelection", h.Menu.currentPage);
        Assert.Equal(600, GameData.GetCoins());
        Assert.False(h.Menu.tossArea!.ActiveSelf);
        Assert.Equal(h.Menu.defaultPos!.Position, h.Menu.threeDArea!.Position);
    }

    /// <summary>
    /// 50 and 51 are the draws on either side of the boundary. The player calls the face that comes
    /// up, so both cases are won tosses.
    /// </summary>
    [Theory]
    [InlineData(50, "Tails")]
    [InlineData(51, "Heads")]
    public void The_coin_shows_tails_to_50_and_heads_from_51(int r, string face)
    {
        using var h = AtStadiums(0);
        h.Walk("stadium1", "stat");
        // Seeded after the walk and right before the call, so that no draw on the way uses up the
        // value.
        h.SeedNextDraws(r);
        h.Menu.OnCallChance(face);
        Assert.Equal(face, h.Menu.tossFace);
        Assert.Equal(face + " it is! You now control the game!", h.Menu.headerPanelOnTossTxt!.Text);
        Assert.True(h.Menu.batBowlChooses!.ActiveSelf);
        Assert.False(h.Menu.makeACall!.ActiveSelf);
        // The coin comes down with its marked face (heads) toward the camera, or its plain one.
        h.Run(1.5f);
        // Turns the coin's up axis by its rotation and takes the negated Z, so 1 means the marked
        // face points straight along -Z, toward the camera. The 0.99 limit allows a tilt of about
        // 8 degrees.
        float toCamera = -System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, h.Menu.tossCoin!.Owner.LocalRotation).Z;
        Assert.True(face == "Heads" ? toCamera > 0.99f : toCamera < -0.99f, $"marked face toward the camera: {toCamera}");
        h.Menu.OnChoose("Bowl");
        Assert.Equal(("Bowl", "You choose Bowl"), (GameData.GetYouChoose(), h.Menu.choosePanelTossTxt!.Text));
        Assert.False(GameData.OpponentChoseAtToss());
    }

    [Theory]
    [InlineData(50, "Bowl", "Opponent choose Bat")]
    [InlineData(51, "Bat", "Opponent choose Bowl")]
    public void After_a_lost_toss_the_opponent_bats_to_50_and_bowls_from_51(int a, string youChoose, string text)
    {
        using var h = AtStadiums(0);
        h.Walk("stadium1", "stat");
        // The first draw, 51, lands heads and beats the call of Tails. The second decides for the
        // opponent: at 50 he bats, so the player's stored choice is Bowl.
        h.SeedNextDraws(51, a);
        h.Menu.OnCallChance("Tails");
        Assert.Equal("Heads it is! Opponent now control the game!", h.Menu.headerPanelOnTossTxt!.Text);
        Assert.Equal((youChoose, text), (GameData.GetYouChoose(), h.Menu.choosePanelTossTxt!.Text));
        Assert.True(GameData.OpponentChoseAtToss()); // the match's toss line says so
        Assert.False(h.Menu.batBowlChooses!.ActiveSelf);
        // A lost toss leaves the player nothing to choose, so loading begins within the same call.
        Assert.True(h.Menu.IsLoading);
    }

    [Fact]
    public void The_toss_dresses_the_captains_and_moves_the_camera_to_the_pitch()
    {
        using var h = AtStadiums(0);
        h.Walk("stadium1", "stat");
        Assert.Equal(GameData.GetYourCurrentTeam(), h.Menu.captainYour!.countryCode);
        Assert.Equal(GameData.GetOppCurrentTeam(), h.Menu.captainOpp!.countryCode);
        Assert.True(h.Menu.tossArea!.ActiveSelf);
        Assert.Equal(h.Menu.tosPos!.Position, h.Menu.threeDArea!.Position);
        Assert.True(h.Menu.bg!.GetBool("Out") && h.Menu.sidePanel!.GetBool("Out") && h.Menu.cricketPos!.GetBool("Out"));
    }

    [Fact]
    public void The_match_starts_with_every_choice_stored()
    {
        using var h = AtStadiums(0);
        h.Walk("stadium1", "stat");
        h.Menu.OnCallChance("Heads");
        // The stored choice depends on who won the toss, so the check below asks only that it is
        // not empty.
        if (h.Menu.batBowlChooses!.ActiveSelf) h.Menu.OnChoose("Bat");
        h.Run(5.2f);
        Assert.Equal("GameStart", h.Scene);
        Assert.Equal((PageActions.VS, false, 1), (OtherPages.action, OtherPages.isTournament, GameData.currentInning));
        Assert.Equal(1, GameData.GetCurrentStadium());
        Assert.NotEqual("", GameData.GetYouChoose());
        Assert.False(h.Logged.Contains("without two sides"));
    }
}
