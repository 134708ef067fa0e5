namespace Crease.Runtime.Hosting;

/// <summary>
/// Something shown between two frames of the game, such as a replay. While one runs, no frame
/// of the game runs: the clocks stand still, no behaviour, physics step, delayed call, animation
/// or tween moves, and a scene load asked for before it waits for its end. So whatever it shows,
/// the game goes on afterwards exactly as it would have without it. It sees the input and the
/// pointer (the UI still takes presses) and the frame is drawn as usual.
/// </summary>
public interface IInterlude
{
    /// <summary>One frame of the interlude, given the real frame time; false once it is over.</summary>
    bool Tick(Engine engine, float realDelta);
}
