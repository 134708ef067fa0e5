using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Physics;

/// <summary>A solid contact as seen from one of the two objects.</summary>
public sealed class Collision
{
    /// <summary>The object whose collider was hit.</summary>
    public required SceneObject Other { get; init; }
    public string OtherName => Other.Name;
    public string OtherTag => Other.Tag;
    /// <summary>The collider that was hit; set on every report the world raises.</summary>
    public Collider? OtherCollider { get; init; }
    /// <summary>Where the two touched, in world space.</summary>
    public Vector3 Point { get; init; }
    /// <summary>Unit direction from the other object toward this one (up, for a ball on the ground).</summary>
    public Vector3 Normal { get; init; }
    /// <summary>The other object's velocity minus this one's, just before they met.</summary>
    public Vector3 RelativeVelocity { get; init; }
}
