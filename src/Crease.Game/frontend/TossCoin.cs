using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

/// <summary>
/// The coin of the toss: flicked up from the umpire's hand, turning over and over, and caught
/// again with the face it fell on toward the camera (the marked face is heads).
/// </summary>
public sealed class TossCoin : Behaviour
{
    public float flipSeconds = 1.2f;
    public float rise = 1.5f;
    const int Turns = 7;

    Vector3 hand;
    float startedAt = -1f;
    bool heads;

    public override void Awake() => hand = Owner.LocalPosition;

    public bool IsFlipping => startedAt >= 0f && Time.time - startedAt < flipSeconds;

    /// <summary>Throws the coin; it comes down showing heads or tails.</summary>
    public void Flip(bool showsHeads)
    {
        heads = showsHeads;
        startedAt = Time.time;
        Owner.SetActive(true);
    }

    /// <summary>Back in the umpire's hand, flat, before the call.</summary>
    public void Rest()
    {
        startedAt = -1f;
        Owner.LocalPosition = hand;
        Owner.LocalRotation = Quaternion.Identity;
    }

    public override void Update()
    {
        if (startedAt < 0f) return;
        float t = Math.Clamp((Time.time - startedAt) / flipSeconds, 0f, 1f);
        Owner.LocalPosition = hand + Vector3.UnitY * (4f * rise * t * (1f - t));
        // The top of the disc (the mark) faces the camera, down the pitch at −z, when it is heads.
        float landing = heads ? -90f : 90f;
        float degrees = landing + 360f * Turns * (1f - t);
        Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    }
}
