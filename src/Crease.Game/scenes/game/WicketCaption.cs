using Crease.Game.state.scorecard;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.game;

/// <summary>Writes how the last wicket fell under the "OUT!" banner each time the banner is shown.</summary>
sealed class WicketCaption : Behaviour
{
    public UiText? label;
    bool filled;

    public override void Update()
    {
        if (filled || label == null) return;
        filled = true;
        var card = Scorecard.Current;
        string last = card.Deliveries.LastOrDefault(d => d.Out != "")?.Out ?? "";
        var batsman = card.Batsmen().FirstOrDefault(b => b.Name == last && b.Out);
        label.Text = batsman == null ? "" : ScorecardText.Dismissal(batsman);
    }

    protected override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);
        if (!active) filled = false;
    }
}
