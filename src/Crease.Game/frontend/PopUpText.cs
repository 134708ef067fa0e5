namespace Crease.Game.frontend;

/// <summary>One message's texts; a null line is left as the box shows it.</summary>
public sealed record PopUpText(string Title, string Top, string Middle, string? Bottom, PopUpAction Action);
