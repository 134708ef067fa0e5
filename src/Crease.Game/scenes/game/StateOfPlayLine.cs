using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.Storage;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.game;

/// <summary>
/// The line beside the score bug: the run rate in the first innings; in the chase, the target
/// and what is needed off how many balls. Read from the match state and its scorecard every
/// frame, written only when it changes.
/// </summary>
sealed class StateOfPlayLine : Behaviour
{
    public UiText? label;
    // What the line was last written from: the text is built again only when one of these moves,
    // so a frame of play makes no garbage here.
    (int inning, int runs, int balls, int target, int ballsInMatch)? shownFrom;
    string? shown;
    // Everything the line is read from lives in the match state's store or the innings number:
    // while neither moved, the line is as it was and nothing needs reading.
    PreferenceStore? readFrom;
    long readAtVersion;
    int readAtInning;

    public override void Update()
    {
        if (label == null) return;
        var prefs = Engine.Prefs;
        if (ReferenceEquals(prefs, readFrom) && prefs.Version == readAtVersion && GameData.currentInning == readAtInning
            && ReferenceEquals(label.Text, shown)) return;
        readFrom = prefs;
        readAtVersion = prefs.Version;
        readAtInning = GameData.currentInning;
        // Balls are counted as they finish, as the score bug's overs are: the ball in play is still to come.
        int inning = GameData.currentInning, runs = GameData.GetTotalScore(), balls = Scorecard.Current.CompletedLegalBalls;
        var from = inning == 2
            ? (inning, runs, balls, GameData.GetTotalScore(1) + 1, GameData.GetCurrentOvers() * 6)
            : (inning, runs, balls, 0, 0);
        if (shownFrom == from && ReferenceEquals(label.Text, shown)) return;
        shownFrom = from;
        shown = inning == 2
            ? ScorecardText.Chase(from.Item4, runs, from.Item5 - balls)
            : ScorecardText.RunRate(runs, balls);
        if (label.Text != shown) label.Text = shown;
    }
}
