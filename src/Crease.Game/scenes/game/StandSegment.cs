using System.Numerics;

namespace Crease.Game.scenes.game;

/// <summary>One stand segment's tier as its box lies on the slope: centre, the way out from the middle, across and down the slope, its face's normal, its size.</summary>
readonly record struct StandSegment(Vector3 Centre, Vector3 Outward, Vector3 Across, Vector3 DownSlope, Vector3 Normal, float Width, float Length);
