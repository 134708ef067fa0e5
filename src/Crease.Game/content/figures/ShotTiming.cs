namespace Crease.Game.content.figures;

/// <summary>
/// When a shot clip does what the batting needs, in seconds from the shot's start: it opens its
/// contact zone (calls <c>LoadTrigger(Zone)</c>) before the bat reaches the ball, and decides
/// the hit (calls <c>OnHit</c>) at <see cref="Contact"/>.
/// </summary>
public sealed record ShotTiming(string Name, int Zone, float LoadTrigger, float Contact, float Duration);
