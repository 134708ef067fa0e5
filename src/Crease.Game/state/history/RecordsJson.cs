/*
 * Turns the career records and the unfinished match, if there is one, into an indented JSON string
 * that RecordsCommand prints. Write goes through the document from top to bottom with one
 * Utf8JsonWriter, handing it to the helpers for the batting, bowling and highest sections. They
 * all append at the writer's current position, so the order of calls is the order of the output,
 * and each start needs its matching end. Difficulties, scores and bowling figures are worded by
 * RecordsFormat, while averages and rates go through Number.
 */
using System.Text;
using System.Text.Json;

namespace Crease.Game.state.history;

/// <summary>The records as one JSON document (--records --json).</summary>
public static class RecordsJson
{
    /// <summary>
    /// The property names are the document's format: renaming one breaks whoever reads it by name,
    /// while a new one can be added beside them.
    /// </summary>
    public static string Write(CareerRecords r, UnfinishedSummary? unfinished)
    {
        using var stream = new MemoryStream();
        // The writer has a block of its own because it buffers: disposing it flushes the last of
        // the text into the stream before the stream is read.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("matches", r.Matches);
            w.WriteNumber("won", r.Won);
            w.WriteNumber("tournaments", r.Tournaments);
            w.WriteNumber("tournamentsWon", r.TournamentsWon);
            // Filled from ByFormat, whose entries carry kind and overs as well, so difficulty
            // alone does not identify one.
            w.WriteStartArray("byDifficulty");
            foreach (var f in r.ByFormat)
            {
                w.WriteStartObject();
                // Written as a word: 2 gives MEDIUM, 3 gives HARD and any other number EASY.
                w.WriteString("difficulty", RecordsFormat.Difficulty(f.Difficulty));
                w.WriteString("kind", f.Tournament ? "tournament" : "quick");
                w.WriteNumber("overs", f.Overs);
                w.WriteNumber("matches", f.Matches);
                w.WriteNumber("won", f.Won);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("batting");
            foreach (var b in r.Batting) WriteBatting(w, b);
            w.WriteEndArray();
            w.WriteStartArray("bowling");
            foreach (var b in r.Bowling) WriteBowling(w, b);
            w.WriteEndArray();
            WriteHighest(w, r);
            w.WriteStartArray("recent");
            foreach (var m in r.Recent)
            {
                w.WriteStartObject();
                w.WriteNumber("id", m.MatchId);
                // The stored stamp goes out as it is, without the local-time conversion of
                // RecordsFormat.Date.
                w.WriteString("playedAt", m.PlayedAt);
                w.WriteString("team", m.Team);
                w.WriteString("opponent", m.Opponent);
                w.WriteNumber("overs", m.Overs);
                w.WriteString("difficulty", RecordsFormat.Difficulty(m.Difficulty));
                w.WriteString("kind", m.Tournament ? "tournament" : "quick");
                w.WriteString("round", m.Round);
                w.WriteBoolean("won", m.Won);
                w.WriteString("margin", m.Margin);
                w.WriteString("firstInnings", m.FirstInnings);
                w.WriteString("secondInnings", m.SecondInnings);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            // The name is written first and either branch below supplies its value, so the
            // property is present even with nothing unfinished, as null.
            w.WritePropertyName("unfinished");
            if (unfinished == null) w.WriteNullValue();
            else
            {
                w.WriteStartObject();
                w.WriteString("kind", unfinished.Tournament ? "tournament" : "quick");
                w.WriteString("team", unfinished.Team);
                w.WriteString("opponent", unfinished.Opponent);
                w.WriteString("score", unfinished.Score);
                w.WriteString("savedAt", unfinished.SavedAt);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes one player's batting as an object in the array the caller has opened.
    /// </summary>
    static void WriteBatting(Utf8JsonWriter w, BattingCareer b)
    {
        w.WriteStartObject();
        w.WriteString("country", b.Country);
        w.WriteString("player", b.Player);
        w.WriteNumber("matches", b.Matches);
        w.WriteNumber("innings", b.Innings);
        w.WriteNumber("notOuts", b.NotOuts);
        w.WriteNumber("runs", b.Runs);
        w.WriteNumber("balls", b.Balls);
        // A string, not a number, because a not-out score carries a star: 45 not out is "45*". The
        // plain runs are not given separately here.
        w.WriteString("highest", RecordsFormat.Score(b.Highest, b.HighestNotOut));
        Number(w, "average", b.Average);
        Number(w, "strikeRate", b.StrikeRate);
        w.WriteNumber("fifties", b.Fifties);
        w.WriteNumber("hundreds", b.Hundreds);
        w.WriteEndObject();
    }

    /// <summary>
    /// The bowling counterpart of WriteBatting, likewise called inside an open array.
    /// </summary>
    static void WriteBowling(Utf8JsonWriter w, BowlingCareer b)
    {
        w.WriteStartObject();
        w.WriteString("country", b.Country);
        w.WriteString("player", b.Player);
        w.WriteNumber("matches", b.Matches);
        w.WriteNumber("balls", b.Balls);
        w.WriteNumber("runs", b.Runs);
        w.WriteNumber("wickets", b.Wickets);
        // Wickets before runs, so 3 wickets for 12 runs is the string "3/12".
        w.WriteString("best", RecordsFormat.Figures(b.BestWickets, b.BestRuns));
        Number(w, "economy", b.Economy);
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes the "highest" object with its four lists: totals, wins, scores and figures. Entries
    /// keep the order the records hold them in; nothing is sorted here.
    /// </summary>
    static void WriteHighest(Utf8JsonWriter w, CareerRecords r)
    {
        w.WriteStartObject("highest");
        w.WriteStartArray("totals");
        foreach (var t in r.HighestTotals)
        {
            w.WriteStartObject();
            w.WriteNumber("id", t.MatchId);
            w.WriteString("team", t.Team);
            w.WriteString("opponent", t.Opponent);
            w.WriteNumber("runs", t.Runs);
            w.WriteNumber("wickets", t.Wickets);
            w.WriteNumber("legalBalls", t.LegalBalls);
            w.WriteString("playedAt", t.PlayedAt);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("wins");
        // Both kinds of win share one array, those by runs first and then those by wickets. The
        // array as a whole is therefore not in one order of size, and each entry carries both runs
        // and wickets.
        foreach (var m in r.BiggestWinsByRuns.Concat(r.BiggestWinsByWickets))
        {
            w.WriteStartObject();
            w.WriteNumber("id", m.MatchId);
            w.WriteString("team", m.Team);
            w.WriteString("opponent", m.Opponent);
            w.WriteNumber("runs", m.Runs);
            w.WriteNumber("wickets", m.Wickets);
            w.WriteString("margin", m.Margin);
            w.WriteString("playedAt", m.PlayedAt);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("scores");
        foreach (var s in r.BestScores)
        {
            w.WriteStartObject();
            w.WriteNumber("id", s.MatchId);
            w.WriteString("country", s.Country);
            w.WriteString("player", s.Player);
            w.WriteNumber("runs", s.Runs);
            w.WriteNumber("balls", s.Balls);
            // Here runs stay a number and being not out is a flag of its own, unlike the starred
            // string in the batting careers.
            w.WriteBoolean("notOut", s.NotOut);
            w.WriteString("opponent", s.Opponent);
            w.WriteString("playedAt", s.PlayedAt);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("figures");
        foreach (var f in r.BestBowling)
        {
            w.WriteStartObject();
            w.WriteNumber("id", f.MatchId);
            w.WriteString("country", f.Country);
            w.WriteString("player", f.Player);
            w.WriteNumber("wickets", f.Wickets);
            w.WriteNumber("runs", f.Runs);
            w.WriteNumber("balls", f.Balls);
            w.WriteString("opponent", f.Opponent);
            w.WriteString("playedAt", f.PlayedAt);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes a figure that may not exist, such as an average with nothing to divide by, as null,
    /// so the property is there either way. Others are rounded to two places as numbers: 33.3333
    /// becomes 33.33 and 50 stays 50, without the padding of RecordsFormat.Rate. A tie goes to the
    /// even digit, 3.125 giving 3.12. The writer throws on NaN or infinity, so a missing figure
    /// must arrive as null.
    /// </summary>
    static void Number(Utf8JsonWriter w, string name, double? value)
    {
        if (value is double v) w.WriteNumber(name, Math.Round(v, 2));
        else w.WriteNull(name);
    }
}
