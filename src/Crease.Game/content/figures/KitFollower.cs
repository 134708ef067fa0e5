using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Game.content.figures;

/// <summary>
/// Keeps the kit pieces on their joints. The kit parts must sit at fixed paths directly below
/// "D_Player" (the kit code finds them there), while the joints they cover live in the rig's
/// hierarchy; after the animation has posed the joints, each piece takes its joint's pose.
/// </summary>
public sealed class KitFollower : Behaviour
{
    readonly List<(SceneObject piece, SceneObject joint)> links = new();
    SceneObject? player;

    /// <summary>Ties a piece to a joint; add parents before their children.</summary>
    public void Link(SceneObject piece, SceneObject joint)
    {
        player ??= Owner.Find(Bones.Player);
        links.Add((piece, joint));
    }

    /// <summary>Whether the object is a kit piece that follows a joint.</summary>
    public bool Follows(SceneObject o)
    {
        foreach (var (piece, _) in links)
            if (piece == o) return true;
        return false;
    }

    // The pieces are only looked at, so a headless run without pictures skips this.
    public override void OnBeforeDraw() => Sync();

    /// <summary>Moves every piece onto its joint now.</summary>
    public void Sync()
    {
        if (player == null) return;
        foreach (var (piece, joint) in links)
        {
            if (piece.IsDestroyed || joint.IsDestroyed) continue;
            var (jointPos, jointRot) = InPlayer(joint);
            var (parentPos, parentRot) = InPlayer(piece.Parent!);
            var inv = Quaternion.Inverse(parentRot);
            var pos = Vector3.Transform(jointPos - parentPos, inv);
            // Normalised as the transform stores it, so an unmoved piece is not written again.
            var rot = Quaternion.Normalize(inv * jointRot);
            if (piece.LocalPosition != pos) piece.LocalPosition = pos;
            if (piece.LocalRotation != rot) piece.LocalRotation = rot;
        }
    }

    /// <summary>An object's pose in the frame of "D_Player" (the rig carries no scale).</summary>
    (Vector3 position, Quaternion rotation) InPlayer(SceneObject o)
    {
        var pos = Vector3.Zero;
        var rot = Quaternion.Identity;
        for (var p = o; p != null && p != player; p = p.Parent)
        {
            pos = p.LocalPosition + Vector3.Transform(pos, p.LocalRotation);
            rot = p.LocalRotation * rot;
        }
        return (pos, rot);
    }
}
