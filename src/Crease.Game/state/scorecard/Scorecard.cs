using Crease.Runtime.Hosting;
using System.Text.Json;
using Crease.Runtime.Logging;

namespace Crease.Game.state.scorecard;

/// <summary>
/// The full scorecard of the match in progress, kept in the match state (one stored card per
/// innings) so it outlives the reload of the match scene after every over and wicket. The match
/// reports each delivery as it begins, its runs, its no-ball and its wicket.
/// </summary>
public static class Scorecard
{
    /// <summary>The stored card of an innings; an empty one for the current sides when none is stored or it cannot be read.</summary>
    /// <summary>The last card read and the stored text it was read from: the panels read the card every frame.</summary>
    static readonly SessionValue<(int innings, string text, InningsCard card)?> lastReadSlot = new(default((int, string, InningsCard)?));
    static (int innings, string text, InningsCard card)? lastRead { get => lastReadSlot.Value; set => lastReadSlot.Value = value; }

    public static InningsCard Of(int innings)
    {
        string text = GameData.GetScorecard(innings);
        if (lastRead is { } last && last.innings == innings && ReferenceEquals(last.text, text)) return last.card;
        if (text != "")
        {
            try
            {
                if (JsonSerializer.Deserialize(text, ScorecardJson.Default.InningsCard) is { } card)
                {
                    lastRead = (innings, text, card);
                    return card;
                }
            }
            catch (JsonException ex)
            {
                Log.Warning($"The scorecard of innings {innings} could not be read ({ex.Message}); it starts again empty");
            }
        }
        return Empty(innings);
    }

    /// <summary>The card of the innings being played.</summary>
    public static InningsCard Current => Of(GameData.currentInning);

    static InningsCard Empty(int innings)
    {
        bool current = innings == GameData.currentInning;
        string batting = GameData.GetCurrentInningCountry(), fielding = GameData.GetOtherInningCountry();
        return new InningsCard
        {
            Innings = innings,
            Batting = current ? batting : fielding,
            Fielding = current ? fielding : batting,
        };
    }

    static void Save(InningsCard card)
    {
        var text = JsonSerializer.Serialize(card, ScorecardJson.Default.InningsCard);
        GameData.SetScorecard(card.Innings, text);
        // The card just written is what reading the text back would give: several changes a delivery need not parse it again.
        lastRead = (card.Innings, GameData.GetScorecard(card.Innings), card);
    }

    /// <summary>A fresh card for the innings about to start; the first innings of a match also clears the last match's chase.</summary>
    public static void StartInnings(int innings, string batting, string fielding)
    {
        if (innings == 1) GameData.SetScorecard(2, "");
        Save(new InningsCard { Innings = innings, Batting = batting, Fielding = fielding });
    }

    /// <summary>
    /// A delivery has been counted: the striker faces it and the bowler bowls it. The same over
    /// and ball number again (the ball restarted) replaces the earlier record.
    /// </summary>
    public static void BeginDelivery(int over, int ball, string striker, string nonStriker, string bowler)
    {
        var card = Current;
        foreach (var name in new[] { striker, nonStriker })
            if (name != "" && !card.BattingOrder.Contains(name)) card.BattingOrder.Add(name);
        card.Deliveries.RemoveAll(d => d.Over == over && d.Ball == ball);
        card.Deliveries.Add(new DeliveryRecord { Over = over, Ball = ball, Striker = striker, Bowler = bowler });
        Save(card);
    }

    /// <summary>Runs booked off the delivery in progress, to its striker and its bowler.</summary>
    public static void BookRuns(int runs)
    {
        Change(d => d.Runs += runs, "runs");
    }

    /// <summary>Where the delivery in progress pitched, on the pitch's axes; the first bounce counts.</summary>
    public static void NotePitch(float x, float z)
    {
        var card = Current;
        if (card.Current is not { Pitched: false } d) return;
        d.PitchX = x;
        d.PitchZ = z;
        d.Pitched = true;
        Save(card);
    }

    /// <summary>Where the scoring shot of the delivery in progress went, from the batsman's crease.</summary>
    public static void NoteShot(float angleDeg, float distanceM) => Change(d =>
    {
        d.ShotAngle = angleDeg;
        d.ShotDistance = distanceM;
    }, "shot");

    /// <summary>The outcome of the delivery in progress is shown: it is done, and a no-ball or not.</summary>
    public static void Settle(bool noBall)
    {
        var card = Current;
        if (card.Current is not { } d || d.Settled && d.NoBall == noBall) return;
        d.NoBall = noBall;
        d.Settled = true;
        Save(card);
    }

    /// <summary>The delivery in progress took a wicket; the first report of it counts.</summary>
    public static void Dismiss(string batsman, string howOut)
    {
        Change(d =>
        {
            if (d.Out != "") return;
            d.Out = batsman;
            d.HowOut = howOut;
        }, "wicket");
    }

    static void Change(Action<DeliveryRecord> change, string what)
    {
        var card = Current;
        if (card.Current is not { } d)
        {
            Log.Warning($"A {what} was booked with no delivery on the scorecard; the card leaves it out");
            return;
        }
        change(d);
        Save(card);
    }
}
