namespace Crease.Desktop;

/// <summary>What the command line asked for.</summary>
sealed record LaunchOptions(
    string? DataDir,
    int? Seed,
    bool Fullscreen,
    string Scene,
    long? Frames,
    string? Screenshot,
    bool Verbose,
    string? Toss = null,
    bool DebugKeys = false,
    double AdFaultRate = 0)
{
    /// <summary>Frames drawn before a screenshot when only --screenshot is given.</summary>
    public const long DefaultScreenshotFrames = 60;
}
