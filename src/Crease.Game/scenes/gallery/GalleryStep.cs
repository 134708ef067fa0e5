using Crease.Runtime.Animation;

namespace Crease.Game.scenes.gallery;

/// <summary>One clip shown in the gallery: how to get a figure into it through its parameters, and for how long.</summary>
public sealed record GalleryStep(string Label, Action<Animator> Enter, Action<Animator>? Exit, float Dwell);
