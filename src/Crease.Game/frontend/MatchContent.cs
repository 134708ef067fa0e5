using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// One row of the fixture list: "A VS B", the match's status and its winner. The match text sits
/// on the row object, whose background is tinted for the player's match.
/// </summary>
public sealed class MatchContent
{
    public UiText matchBetweenTxt = null!;
    public UiText statusTxt = null!;
    public UiText winnerTxt = null!;
    /// <summary>The two teams' flags; optional.</summary>
    public UiImage? homeFlag, awayFlag;

    public const string OnGoing = "ON GOING", Completed = "COMPLETED", GoesThrough = "GOES THROUGH";
    /// <summary>A soft green: the list must stay readable on the player's rows.</summary>
    public static readonly Color YourMatch = new(0.6f, 0.92f, 0.55f, 1);
    public static readonly Color OtherMatch = new(1, 1, 1, 1);

    /// <summary>The two teams of the match the row shows.</summary>
    public string Home { get; private set; } = "";
    public string Away { get; private set; } = "";

    public SceneObject Row => matchBetweenTxt.Owner.Parent ?? matchBetweenTxt.Owner;
    public UiImage? Background => Row.GetComponent<UiImage>();
    public bool Shown => Row.ActiveSelf;

    public void Show(string home, string away, bool yours, Sprite? homeSprite, Sprite? awaySprite)
    {
        Home = home;
        Away = away;
        matchBetweenTxt.Text = home + " VS " + away;
        SetStatus(OnGoing);
        winnerTxt.Text = "";
        // Rows are reused round after round: a row that was the player's must lose its tint.
        if (Background != null) Background.Color = yours ? YourMatch : OtherMatch;
        if (homeFlag != null) homeFlag.Sprite = homeSprite;
        if (awayFlag != null) awayFlag.Sprite = awaySprite;
        Row.SetActive(true);
    }

    public bool Involves(string team) => team == Home || team == Away;

    public void SetWinner(string team)
    {
        winnerTxt.Text = team;
        SetStatus(Completed);
    }

    /// <summary>The player's side lost this match and plays the next round all the same.</summary>
    public void SetGoesThrough() => SetStatus(GoesThrough);

    void SetStatus(string status)
    {
        statusTxt.Text = status;
        statusTxt.Color = status switch
        {
            Completed => Color.Hex("#1D7A36"),
            GoesThrough => Color.Hex("#B7791F"),
            _ => Color.Hex("#2F6FC0"),
        };
    }
}
