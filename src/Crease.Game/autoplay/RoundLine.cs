namespace Crease.Game.autoplay;

/// <summary>One round of an autoplayed tournament: its matches as the fixture list showed them, and who went through.</summary>
public sealed record RoundLine(IReadOnlyList<(string Home, string Away)> Fixtures, IReadOnlyList<string> Winners);
