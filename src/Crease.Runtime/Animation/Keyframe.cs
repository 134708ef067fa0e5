namespace Crease.Runtime.Animation;

/// <summary>A value at a moment of a clip, in seconds from its start.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
