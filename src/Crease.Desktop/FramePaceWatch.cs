namespace Crease.Desktop;

/// <summary>
/// Watches the real frame times of the first seconds of play. A machine that cannot hold the
/// frame rate (software OpenGL, an old laptop) is told once, so it can draw more cheaply:
/// a steady frame rate matters more to a player than smooth edges.
/// </summary>
sealed class FramePaceWatch
{
    const int SettleFrames = 30, SampleFrames = 120;
    const float SlowFrameSeconds = 1f / 50f;
    int frames;
    float total;
    bool decided;

    /// <summary>True once, at the end of the sample, when the frames were too slow on average.</summary>
    public bool Observe(float frameSeconds)
    {
        if (decided) return false;
        frames++;
        if (frames <= SettleFrames) return false;
        total += frameSeconds;
        if (frames < SettleFrames + SampleFrames) return false;
        decided = true;
        return total / SampleFrames > SlowFrameSeconds;
    }
}
