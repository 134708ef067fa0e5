/*
 * Shows the recent results through a reused set of rows, with resultsPage choosing the slice they
 * hold. Refresh loads Records, sets the page to 0 and calls FillResults; Step reaches StepResults,
 * which moves the page and fills again. OpenResult turns a pressed row back into a list index and
 * passes that match's cards to the scorecard.
 */
using Crease.Game.state.history;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

// The last results, a page of rows at a time; a row opens its match's scorecard.
public sealed partial class RecordsPage
{
    /// <summary>Date, result, teams, scores, margin, kind; the row's button opens the scorecard.</summary>
    public List<(UiButton button, UiText[] cells)> resultRows = new();
    public UiText? resultsPageTxt;

    int resultsPage;

    static readonly Color WinColour = Color.Hex("#F2C230"), LossColour = Color.Hex("#E0533D");

    /// <summary>
    /// Rounds up: 21 results on 10 rows give (21 + 9) / 10 = 3 pages. An empty list still counts as
    /// one page, and the inner Max prevents division by zero without rows.
    /// </summary>
    int ResultsPages => Math.Max(1, (Records.Recent.Count + resultRows.Count - 1) / Math.Max(1, resultRows.Count));

    void StepResults(int by)
    {
        // C#'s % keeps the sign, so the page count is added first: back from page 0 of 3 gives (0
        // - 1 + 3) % 3 = 2.
        resultsPage = (resultsPage + by + ResultsPages) % ResultsPages;
        FillResults();
    }

    void FillResults()
    {
        for (int i = 0; i < resultRows.Count; i++)
        {
            int at = resultsPage * resultRows.Count + i;
            var (button, cells) = resultRows[i];
            var m = at < Records.Recent.Count ? Records.Recent[at] : null;
            button.Owner.SetActive(m != null);
            if (m == null) continue;
            string kind = m.Tournament ? m.Round : "QUICK";
            Row(cells, new[]
            {
                RecordsFormat.Date(m.PlayedAt), m.Won ? "W" : "L", $"{m.Team} v {m.Opponent}", $"{m.FirstInnings}  ·  {m.SecondInnings}",
                m.Margin, $"{kind} · {m.Overs} OV · {RecordsFormat.Difficulty(m.Difficulty)}",
            });
            cells[1].Color = m.Won ? WinColour : LossColour;
        }
        Set(resultsPageTxt, $"{resultsPage + 1} / {ResultsPages}");
    }

    /// <summary>A result's row was pressed: its match's scorecard opens over the page.</summary>
    public void OpenResult(int row)
    {
        // Must match the index sum in FillResults, or a row would open another match.
        int at = resultsPage * resultRows.Count + row;
        if (at >= Records.Recent.Count || History.Current is not { } db) return;
        var match = Records.Recent[at];
        if (MatchCards.Read(db, match.MatchId) is not { } cards)
        {
            Log.Warning($"The scorecard of match {match.MatchId} could not be read from the history");
            return;
        }
        scorecard?.OpenRecorded(cards.first, cards.second, cards.overs);
    }
}
