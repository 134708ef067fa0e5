using System.Numerics;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tweens;

namespace Crease.Game.match;

/// <summary>
/// A marker the player drags on the pitch during the run-up: the bowling target when bowling,
/// the batsman's position when batting. The computer places it at random with a short tween.
/// Positions are in the parent's space (the markers sit under the unrotated world root).
/// </summary>
public sealed class TargetMovable : Behaviour
{
    /// <summary>World units the marker moves per pixel of drag.</summary>
    public const float DragScale = 0.01f;
    /// <summary>World units a second the marker moves with the stick pushed all the way, or a direction key held.</summary>
    public const float StickSpeed = 4f;

    public Vector3 currentPosition;
    public Vector3 clickMousePos;
    public Vector3 plusPos;
    public float xDis, zDis;
    public Vector2 boundaryX = new(-1.6f, 1.6f);
    public Vector2 boundaryZ = new(6f, 11.5f);
    public bool isBalling;

    public override void Awake()
    {
        currentPosition = Owner.LocalPosition;
        plusPos = Owner.LocalPosition;
    }

    public override void Update()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || !gm.startThrow || gm.isBowling != isBalling) return;
        // A press on a button (pause, help) is not a drag of the marker.
        if (gm.PressBeganOnUi) return;

        var pointer = GameInput.mousePosition;
        if (GameInput.PointerDown)
        {
            currentPosition = plusPos;
            clickMousePos = new Vector3(pointer, 0f);
        }
        if (GameInput.PointerHeld)
        {
            xDis = clickMousePos.X - pointer.X;
            zDis = clickMousePos.Y - pointer.Y;
            plusPos = Clamp(new Vector3(currentPosition.X - xDis * DragScale, currentPosition.Y, currentPosition.Z - zDis * DragScale));
            Owner.LocalPosition = plusPos;
        }
        if (GameInput.PointerUp) currentPosition = plusPos;
        Steer(SteerInput());
    }

    /// <summary>
    /// The stick, or (bowling) the direction keys, pushing the marker: right is +x and up is along
    /// the pitch, as a drag. A batsman aiming a pad swing keeps his place.
    /// </summary>
    Vector2 SteerInput()
    {
        if (!isBalling && GameInput.ActionHeld(state.Controls.Swing)) return Vector2.Zero;
        var stick = GameInput.LeftStick;
        if (stick != Vector2.Zero || !isBalling) return stick;
        return new Vector2(Held(state.Controls.ShotRight) - Held(state.Controls.ShotLeft), Held(state.Controls.ShotUp) - Held(state.Controls.ShotDown));
    }

    float Held(string action) => GameInput.ActionHeld(action) ? 1f : 0f;

    void Steer(Vector2 push)
    {
        if (push == Vector2.Zero || GameInput.PointerHeld) return;
        plusPos = Clamp(plusPos + new Vector3(push.X, 0f, push.Y) * StickSpeed * Time.deltaTime);
        currentPosition = plusPos;
        Owner.LocalPosition = plusPos;
    }

    Vector3 Clamp(Vector3 p)
    {
        if (p.Z > boundaryZ.Y) p.Z = boundaryZ.Y;
        if (p.Z < boundaryZ.X) p.Z = boundaryZ.X;
        if (p.X > boundaryX.Y) p.X = boundaryX.Y;
        if (p.X < boundaryX.X) p.X = boundaryX.X;
        return p;
    }

    /// <summary>The computer's placement: a random spot of the ranges, reached in 1 s after 0.7 s.</summary>
    public void SetAIRandom() => MoveTo(GameRandom.Range(boundaryX.X, boundaryX.Y), GameRandom.Range(boundaryZ.X, boundaryZ.Y));

    /// <summary>The computer's placement at a chosen spot (kept inside the ranges), reached in 1 s after 0.7 s.</summary>
    public void MoveTo(float x, float z)
    {
        plusPos = Clamp(new Vector3(x, currentPosition.Y, z));
        Tween.MoveLocal(Owner, plusPos, 1f).SetDelay(0.7f).SetEase(Ease.InCirc).OnComplete(OnTargetBallAISet);
    }

    public void OnReset() => Owner.LocalPosition = currentPosition;

    public void OnTargetBallAISet() { }
}
