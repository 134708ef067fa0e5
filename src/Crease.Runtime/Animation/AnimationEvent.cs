namespace Crease.Runtime.Animation;

/// <summary>
/// A call by method name at a fixed moment of a clip, made on every behaviour of the animated
/// object, with an optional int or string argument.
/// </summary>
public readonly record struct AnimationEvent(float Time, string Method, object? Argument);
