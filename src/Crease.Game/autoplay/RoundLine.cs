namespace Crease.Game.autoplay;

/// <summary>
/// One round of an autoplayed tournament: its matches as the fixture list showed them, the real
/// winner of each, and the teams that play the next round (the player's side always among them).
/// </summary>
public sealed record RoundLine(IReadOnlyList<(string Home, string Away)> Fixtures, IReadOnlyList<string> Winners, IReadOnlyList<string> Advancing);
