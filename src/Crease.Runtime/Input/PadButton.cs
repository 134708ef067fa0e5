namespace Crease.Runtime.Input;

/// <summary>
/// Gamepad buttons the game reads, named by where they sit (a face button's letter differs from
/// pad to pad): <see cref="FaceDown"/> is A on most pads, <see cref="FaceRight"/> B.
/// </summary>
public enum PadButton
{
    None, FaceDown, FaceRight, FaceLeft, FaceUp,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftShoulder, RightShoulder, Start, Select,
}
