using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Scenes;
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

    public override void Update()
    {
        if (label == null) return;
        // Balls are counted as they finish, as the score bug's overs are: the ball in play is still to come.
        int runs = GameData.GetTotalScore(), balls = Scorecard.Current.CompletedLegalBalls;
        string text = GameData.currentInning == 2
            ? ScorecardText.Chase(GameData.GetTotalScore(1) + 1, runs, GameData.GetCurrentOvers() * 6 - balls)
            : ScorecardText.RunRate(runs, balls);
        if (label.Text != text) label.Text = text;
    }
}
