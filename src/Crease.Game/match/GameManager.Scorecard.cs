using Crease.Game.state;
using Crease.Game.state.scorecard;

namespace Crease.Game.match;

/// <summary>What the match tells the full scorecard: each delivery as it is counted, its runs, its no-ball and its wicket.</summary>
public partial class GameManager
{
    /// <summary>The fielder whose catch is being given; set by his throw.</summary>
    public FielderController? catcher;

    /// <summary>A delivery has been counted; not when the count only closes a finished over.</summary>
    void NoteDeliveryBegun(int ballOfOver)
    {
        if (ballOfOver > 6) return;
        string bowler = GameData.GetCurrentBowler();
        Scorecard.BeginDelivery(GameData.GetOversOf(GameData.GetCurrentInningCountry()),
            GameData.GetBallsOf(bowler, GameData.GetOtherInningCountry()),
            GameData.GetFirstStricker(), GameData.GetSecondStricker(), bowler);
    }

    /// <summary>The striker is out: bowled when the stumps were hit, else caught by the fielder who threw the catch in.</summary>
    void NoteWicket(bool bowled)
    {
        string bowler = GameData.GetCurrentBowler();
        string how = bowled ? DismissalText.Bowled(bowler) : DismissalText.Caught(FielderName(catcher), bowler);
        Scorecard.Dismiss(GameData.GetFirstStricker(), how);
        catcher = null;
    }

    /// <summary>
    /// The player in a fielding place: the fielding side less its keeper and the bowler of the
    /// over, in the roster's order, one to each place.
    /// </summary>
    string? FielderName(FielderController? fielder)
    {
        int place = fielder == null ? -1 : filders.IndexOf(fielder);
        if (place < 0) return null;
        string bowler = GameData.GetCurrentBowler();
        var players = GameSave.instance?.GetPlayerDetailOfCountry(GameData.GetOtherInningCountry()) ?? new List<PlayerDetail>();
        var keeper = players.FirstOrDefault(p => p.playerType == playerType.keeper);
        var names = players.Where(p => p != keeper && p.playerName != bowler).Select(p => p.playerName).ToList();
        return names.Count == 0 ? null : names[place % names.Count];
    }
}
