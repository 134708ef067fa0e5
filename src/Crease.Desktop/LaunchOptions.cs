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
    bool Autopilot = false,
    IReadOnlyList<long>? ShotFrames = null,
    float SkipSeconds = 0f,
    IReadOnlyList<TapSpec.Tap>? Taps = null,
    double AdFaultRate = 0,
    int? Supersample = null,
    string? FrameTimes = null,
    bool Watch = false)
{
    /// <summary>Frames drawn before a screenshot when only --screenshot is given.</summary>
    public const long DefaultScreenshotFrames = 60;

    /// <summary>The most game time --skip-seconds plays ahead: a day, longer than any match.</summary>
    public const int MaxSkipSeconds = 86400;
}
