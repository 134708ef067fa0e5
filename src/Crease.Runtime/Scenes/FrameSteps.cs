namespace Crease.Runtime.Scenes;

/// <summary>The per-frame steps a behaviour type fills in; the frame loops pass over the ones it leaves empty.</summary>
[Flags]
enum FrameSteps
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    BeforeDraw = 4,
}
