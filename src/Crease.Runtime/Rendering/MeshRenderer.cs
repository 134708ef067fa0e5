using Crease.Runtime.Scenes;

namespace Crease.Runtime.Rendering;

/// <summary>Draws a mesh with a material at its object's world transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Box;
    public Material Material { get; set; } = new("Default", Color.White);
    /// <summary>Shown or hidden without touching the object's active flag.</summary>
    public bool Enabled { get; set; } = true;
    public bool CastsShadow { get; set; } = true;
}

/// <summary>A fading ribbon behind a moving object (the ball's trail).</summary>
public sealed class Trail : Component
{
    public Color Color { get; set; } = new(1, 1, 1, 0.6f);
    public float Width { get; set; } = 0.1f;
    public float Lifetime { get; set; } = 0.3f;
    public bool Emitting { get; set; } = true;
    /// <summary>Recent world positions with their game time, oldest first; the backend draws them.</summary>
    public List<(System.Numerics.Vector3 point, float time)> Points { get; } = new();

    public void Clear() => Points.Clear();
}
