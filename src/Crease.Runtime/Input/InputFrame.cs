using System.Numerics;

namespace Crease.Runtime.Input;

/// <summary>What the input source reports for one frame: pointer state, the keys held and the gamepad.</summary>
public struct InputFrame
{
    /// <summary>Pointer position in canvas pixels of the 1280×720 reference, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public HashSet<Key>? KeysHeld;
    /// <summary>Set when the window reported a focus change this frame (app pause / resume).</summary>
    public bool? Focused;
    /// <summary>The name of the gamepad in use, or none when no gamepad is plugged in.</summary>
    public string? PadName;
    public HashSet<PadButton>? PadHeld;
    /// <summary>The left stick, each axis -1 to 1, y up (pushed away from the player is +y).</summary>
    public Vector2 LeftStick;
}

/// <summary>Where input comes from: the desktop backend or a script.</summary>
public interface IInputSource
{
    InputFrame Poll();
}

/// <summary>No pointer, no keys.</summary>
public sealed class NullInputSource : IInputSource
{
    public InputFrame Poll() => default;
}
