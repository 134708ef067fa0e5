namespace Crease.Game.state.scorecard;

/// <summary>Where a shot went: the off side, the leg side, or straight down the ground.</summary>
public enum ShotRegion { Off, Straight, Leg }
