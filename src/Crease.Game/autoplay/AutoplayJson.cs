/*
 * Turns a finished autoplay report into indented JSON text. Each Write overload passes a
 * body-writing callback to Document, which owns the stream and the writer and returns the string.
 * The body methods share that one forward-only writer, so the order of calls is the order of the
 * properties, and each object or array opened must be closed before its parent. A tournament
 * reuses the match writer for its matches, and both kinds of run end with the same block of run
 * figures.
 */
using System.Text;
using System.Text.Json;
using Crease.Game.match;
using Crease.Game.state.scorecard;

namespace Crease.Game.autoplay;

/// <summary>An autoplay run, a match or a tournament (whose matches are written as a match is), as one JSON document.</summary>
public static class AutoplayJson
{
    /// <summary>
    /// The text stops at the closing brace; AutoplayCommand adds the line break when it prints.
    /// </summary>
    public static string Write(AutoplayReport report) => Document(w => WriteMatch(w, report));

    public static string Write(TournamentReport report) => Document(w => WriteTournament(w, report));

    /// <summary>
    /// The callback must write exactly one complete JSON value, since nothing is added around it
    /// here.
    /// </summary>
    static string Document(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and flushes it on disposal, so this inner using has to end
        // before the stream is read; otherwise the text would be cut short or empty.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true })) write(w);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The figures every run's document carries, in this order.</summary>
    static void WriteRun(Utf8JsonWriter w, IRunReport report)
    {
        // These go straight into whatever object the caller has open. Called inside an array, or
        // after the object is closed, the writer would throw, because a named property is not
        // valid there.
        w.WriteNumber("coinsBefore", report.CoinsBefore);
        w.WriteNumber("coinsAfter", report.CoinsAfter);
        w.WriteNumber("gameSeconds", Math.Round(report.GameSeconds, 3));
        w.WriteNumber("wallSeconds", Math.Round(report.WallSeconds, 3));
        w.WriteBoolean("completed", report.Completed);
        // Only the count is written; the lines themselves go to the error output in
        // AutoplayCommand. A run can be completed and still have errors here, and PlayAndPrint
        // returns success only for completed with a count of 0.
        w.WriteNumber("errors", report.ErrorLines.Count);
        w.WriteNumber("seed", report.Seed);
    }

    /// <summary>
    /// Writes a nameless object, which is what lets it serve both as the whole document and as an
    /// element of a tournament's matches array.
    /// </summary>
    static void WriteMatch(Utf8JsonWriter w, AutoplayReport report)
    {
        w.WriteStartObject();
        w.WriteString("team", report.Team);
        w.WriteString("opponent", report.Opponent);
        w.WriteString("tossWonBy", report.TossWonBy);
        w.WriteString("tossCall", report.TossCall);
        w.WriteString("choseTo", report.ChoseTo);
        w.WriteStartArray("innings");
        foreach (var inn in report.Innings)
        {
            w.WriteStartObject();
            w.WriteString("battingTeam", inn.BattingTeam);
            w.WriteNumber("total", inn.Total);
            w.WriteNumber("wickets", inn.Wickets);
            w.WriteNumber("legalBalls", inn.LegalBalls);
            w.WriteNumber("fallbacks", inn.Fallbacks);
            w.WriteNumber("errors", inn.Errors);
            var d = inn.Deliveries;
            w.WriteNumber("dots", d.Dots);
            w.WriteNumber("ones", d.Ones);
            w.WriteNumber("twos", d.Twos);
            w.WriteNumber("fours", d.Fours);
            w.WriteNumber("sixes", d.Sixes);
            w.WriteNumber("noBalls", d.NoBalls);
            // Three decimals are kept, so two contacts in three come out as 0.667. WriteNumber
            // throws on NaN or infinity, so the rate must be finite even for an innings without a
            // delivery.
            w.WriteNumber("contactRate", Math.Round(d.ContactRate, 3));
            w.WriteStartObject("timing");
            w.WriteNumber("perfect", d.Timing.Perfect);
            w.WriteNumber("good", d.Timing.Good);
            w.WriteNumber("early", d.Timing.Early);
            w.WriteNumber("late", d.Timing.Late);
            w.WriteEndObject();
            w.WriteStartArray("batsmen");
            foreach (var b in inn.Batsmen)
            {
                w.WriteStartObject();
                w.WriteString("name", b.Name);
                w.WriteNumber("runs", b.Runs);
                w.WriteNumber("balls", b.Balls);
                w.WriteNumber("fours", b.Fours);
                w.WriteNumber("sixes", b.Sixes);
                w.WriteString("howOut", b.HowOut);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("bowlers");
            foreach (var b in inn.Bowlers)
            {
                w.WriteStartObject();
                w.WriteString("name", b.Name);
                // Overs are formatted text meant for display; the ball count beside them is the
                // figure to calculate with.
                w.WriteString("overs", ScoreboardText.Overs(b.Balls));
                w.WriteNumber("balls", b.Balls);
                w.WriteNumber("runs", b.Runs);
                w.WriteNumber("wickets", b.Wickets);
                w.WriteNumber("noBalls", b.NoBalls);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartObject("extras");
            w.WriteNumber("noBalls", inn.Extras.NoBalls);
            w.WriteNumber("runs", inn.Extras.Runs);
            w.WriteEndObject();
            w.WriteStartArray("fallOfWickets");
            foreach (var f in inn.FallOfWickets)
            {
                w.WriteStartObject();
                w.WriteNumber("wicket", f.Wicket);
                w.WriteNumber("score", f.Score);
                w.WriteString("batsman", f.Batsman);
                w.WriteString("overs", ScoreboardText.Overs(f.LegalBalls));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            WriteWagonWheel(w, inn.WagonWheel);
            WritePitchMap(w, inn.PitchMap);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteString("winner", report.Winner);
        // The innings array is closed but the match object is still open, so the run figures land
        // beside winner.
        WriteRun(w, report);
        w.WriteNumber("adsShown", report.AdsShown);
        w.WriteNumber("videosWatched", report.VideosWatched);
        w.WriteNumber("replaysShown", report.ReplaysShown);
        w.WriteEndObject();
    }

    /// <summary>One entry a scoring shot; the angle as <see cref="ShotLine"/> measures it.</summary>
    static void WriteWagonWheel(Utf8JsonWriter w, IReadOnlyList<ShotLine> shots)
    {
        w.WriteStartArray("wagonWheel");
        foreach (var s in shots)
        {
            w.WriteStartObject();
            w.WriteString("batsman", s.Batsman);
            w.WriteNumber("runs", s.Runs);
            // Rounded for output only, the report keeps its full values: 42.37 degrees is written
            // as 42.4.
            w.WriteNumber("angleDeg", Math.Round(s.AngleDeg, 1));
            w.WriteNumber("distanceM", Math.Round(s.DistanceM, 2));
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>One entry a delivery, on the pitch's axes in metres.</summary>
    static void WritePitchMap(Utf8JsonWriter w, IReadOnlyList<PitchMark> marks)
    {
        w.WriteStartArray("pitchMap");
        foreach (var m in marks)
        {
            w.WriteStartObject();
            w.WriteString("bowler", m.Bowler);
            w.WriteNumber("x", Math.Round(m.X, 2));
            w.WriteNumber("z", Math.Round(m.Z, 2));
            w.WriteString("outcome", OutcomeName(m.Outcome));
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// The names are spelled out so that renaming an enum member leaves the JSON unchanged. The
    /// last arm takes every value not listed above it, so a new outcome would be reported as noBall
    /// until it gets an arm of its own.
    /// </summary>
    public static string OutcomeName(PitchOutcome o) => o switch
    {
        PitchOutcome.Dot => "dot",
        PitchOutcome.Runs => "runs",
        PitchOutcome.Boundary => "boundary",
        PitchOutcome.Wicket => "wicket",
        _ => "noBall",
    };

    static void WriteTournament(Utf8JsonWriter w, TournamentReport report)
    {
        w.WriteStartObject();
        w.WriteString("team", report.Team);
        w.WriteStartArray("matches");
        // Each match carries its own coins, times, errors and seed; the figures of the same names
        // at the end of the document are the tournament's.
        foreach (var match in report.Matches) WriteMatch(w, match);
        w.WriteEndArray();
        w.WriteStartArray("rounds");
        foreach (var round in report.Rounds)
        {
            w.WriteStartObject();
            w.WriteStartArray("fixtures");
            foreach (var (home, away) in round.Fixtures)
            {
                // A fixture is a bare two-element array, home first and away second, so position
                // alone tells the sides apart.
                w.WriteStartArray();
                w.WriteStringValue(home);
                w.WriteStringValue(away);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteStartArray("winners");
            foreach (var winner in round.Winners) w.WriteStringValue(winner);
            w.WriteEndArray();
            w.WriteStartArray("advancing");
            foreach (var team in round.Advancing) w.WriteStringValue(team);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteString("champion", report.Champion);
        w.WriteNumber("reward", report.Reward);
        WriteRun(w, report);
        w.WriteEndObject();
    }
}
