using System.Numerics;
using Crease.Runtime.Rendering;

namespace Crease.Desktop.Rendering;

/// <summary>A mesh renderer as this frame draws it: its world matrix, the radius of its bounds and their centre's distance from the eye.</summary>
readonly record struct Drawable(MeshRenderer Renderer, Matrix4x4 World, float Radius, float Distance);
