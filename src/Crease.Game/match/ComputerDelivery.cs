namespace Crease.Game.match;

/// <summary>
/// One ball the computer means to bowl: the shot that answers it, the share of the power bar to
/// stop in (its pace off the pitch), and where to pitch it from the batsman's guard: across
/// (off side -x) and how far in front of him.
/// </summary>
public sealed record ComputerDelivery(string AnswerShot, float FillFrom, float FillTo, float AcrossFrom, float AcrossTo, float LengthFrom, float LengthTo);
