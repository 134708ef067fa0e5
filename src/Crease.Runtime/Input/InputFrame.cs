using System.Numerics;

namespace Crease.Runtime.Input;

/// <summary>What the input source reports for one frame: pointer state and the keys held.</summary>
public struct InputFrame
{
    /// <summary>Pointer position in canvas pixels of the 1280×720 reference, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public HashSet<Key>? KeysHeld;
    /// <summary>Set when the window reported a focus change this frame (app pause / resume).</summary>
    public bool? Focused;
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
