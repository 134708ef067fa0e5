namespace Crease.Runtime.Services.Ads;

/// <summary>How the local house-ad network behaves. Times are real seconds: ads stop game time.</summary>
public sealed record HouseAdSettings
{
    /// <summary>Loads complete between these many seconds after the request, drawn from the seeded source.</summary>
    public float LoadDelayMin { get; init; } = 0.3f;
    public float LoadDelayMax { get; init; } = 1.2f;
    /// <summary>The share of loads and shows that fail, 0 to 1, so the failure paths can be seen.</summary>
    public double FaultRate { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>An interstitial's close button appears after this long.</summary>
    public float InterstitialCloseAfter { get; init; } = 2f;
    /// <summary>A reward video runs this long and pays only at its end.</summary>
    public float VideoSeconds { get; init; } = 5f;
    public AdReward VideoReward { get; init; } = new(1000, "Coins");
    public string NativeHeadline { get; init; } = "House ad";
    public string NativeBody { get; init; } = "";

    /// <summary>A reason these settings cannot be used, or none.</summary>
    public string? Problem()
    {
        if (!(FaultRate >= 0 && FaultRate <= 1)) return "the ad fault rate must be between 0 and 1";
        if (!(LoadDelayMin >= 0 && LoadDelayMax >= LoadDelayMin)) return "the ad load delays must be 0 or more, the longest last";
        return null;
    }
}
