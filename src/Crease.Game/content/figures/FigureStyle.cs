namespace Crease.Game.content.figures;

/// <summary>What a figure's rig carries: headgear, pads, gloves, bat, the umpire's coat, a ball in hand.</summary>
public sealed record FigureStyle(
    HeadGear HeadGear,
    bool Pads = false,
    bool BattingGloves = false,
    bool KeepingGloves = false,
    bool Bat = false,
    bool Coat = false,
    bool HandBall = false,
    bool Finger = false)
{
    public static readonly FigureStyle Batsman = new(HeadGear.Helmet, Pads: true, BattingGloves: true, Bat: true);
    public static readonly FigureStyle Keeper = new(HeadGear.Helmet, Pads: true, KeepingGloves: true, HandBall: true);
    public static readonly FigureStyle Fielder = new(HeadGear.Cap, HandBall: true);
    public static readonly FigureStyle Umpire = new(HeadGear.UmpireHat, Coat: true, Finger: true);
}
