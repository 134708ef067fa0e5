/*
 * Turns a finished tournament report into one indented JSON string, written in a single pass
 * through a Utf8JsonWriter over a memory stream. The player's matches come first, each handed to
 * AutoplayJson, then the rounds as nested arrays, then the cup, the coins, the times and the error
 * count. Properties appear in the order of the calls, and each start call needs its matching end
 * call.
 */
using System.Text;
using System.Text.Json;

namespace Crease.Game.autoplay;

/// <summary>An autoplayed tournament as one JSON document; each match is written as a quick match's document.</summary>
public static class TournamentJson
{
    public static string Write(TournamentReport report)
    {
        using var stream = new MemoryStream();
        // This block has to close before the stream is read: disposing the writer flushes what it
        // still buffers, and without that the text would be cut short.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("team", report.Team);
            w.WriteStartArray("matches");
            foreach (var match in report.Matches) AutoplayJson.WriteMatch(w, match);
            w.WriteEndArray();
            w.WriteStartArray("rounds");
            foreach (var round in report.Rounds)
            {
                w.WriteStartObject();
                w.WriteStartArray("fixtures");
                foreach (var (home, away) in round.Fixtures)
                {
                    // A fixture is a bare pair with the home side first, so a reader tells the
                    // sides apart by position only.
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
            w.WriteNumber("coinsBefore", report.CoinsBefore);
            w.WriteNumber("coinsAfter", report.CoinsAfter);
            // Rounded to three decimals, so 12.34567 is written as 12.346.
            w.WriteNumber("gameSeconds", Math.Round(report.GameSeconds, 3));
            w.WriteNumber("wallSeconds", Math.Round(report.WallSeconds, 3));
            w.WriteBoolean("completed", report.Completed);
            w.WriteNumber("errors", report.Errors);
            w.WriteNumber("seed", report.Seed);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
