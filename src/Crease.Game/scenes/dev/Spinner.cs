using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.dev;

/// <summary>Turns its object about an axis at a steady rate.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 Axis = Vector3.UnitY;
    public float DegreesPerSecond = 45f;

    public override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), DegreesPerSecond * Time.deltaTime * MathF.PI / 180f);
        Owner.LocalRotation = turn * Owner.LocalRotation;
    }
}
