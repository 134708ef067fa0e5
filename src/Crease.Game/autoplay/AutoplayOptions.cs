using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Input;

namespace Crease.Game.autoplay;

/// <summary>The match an autoplay run plays, as the menu would set it up.</summary>
public sealed record AutoplayOptions
{
    public int Overs { get; init; } = 2;
    /// <summary>1 easy, 2 medium, 3 hard.</summary>
    public int Difficulty { get; init; } = 1;
    /// <summary>Stadium 1, 2 or 3.</summary>
    public int Stadium { get; init; } = 1;
    /// <summary>The player's country; empty for the roster's first.</summary>
    public string Team { get; init; } = "";
    /// <summary>The opponent; empty for the roster's next country. A tournament draws its own.</summary>
    public string Opponent { get; init; } = "";
    /// <summary>"bat" or "bowl": what the player does first.</summary>
    public string Toss { get; init; } = "bat";
    public int Seed { get; init; } = 1;
    /// <summary>How the scripted player bats.</summary>
    public PlayerProfile Player { get; init; } = PlayerProfile.Average;
    /// <summary>A shot the scripted player plays at every ball, whatever it is; none to choose by his profile.</summary>
    public string? AlwaysShot { get; init; }
    /// <summary>The standard deviation of a needle-reading player's swipe error, in milliseconds; none for his profile's own.</summary>
    public double? TimingNoiseMs { get; init; }
    /// <summary>Tops the balance up through the state store when it cannot pay for the stadium.</summary>
    public bool GrantCoins { get; init; }
    /// <summary>The scripted player watches a reward video where a page offers one.</summary>
    public bool WatchVideos { get; init; }
    /// <summary>The scripted player watches each replay to its end instead of tapping it away after a second.</summary>
    public bool WatchReplays { get; init; }
    /// <summary>The share of ad loads and shows that fail, 0 to 1.</summary>
    public double AdFaults { get; init; }
    /// <summary>A run that has not reached the menu after this much game time is given up.</summary>
    public float MaxGameSeconds { get; init; } = 0f;
    /// <summary>False keeps every batsman in, so each innings runs to its last ball (the long soak).</summary>
    public bool WicketsCanFall { get; init; } = true;
    /// <summary>The one device the scripted player plays with: the pointer, the keyboard or the gamepad.</summary>
    public InputDevice Device { get; init; } = InputDevice.Pointer;
    /// <summary>Plays a whole tournament instead of one quick match.</summary>
    public bool Tournament { get; init; }

    /// <summary>A data folder whose coins and history the run plays against and records into; none keeps nothing.</summary>
    public string? DataDir { get; init; }

    public const double MaxTimingNoiseMs = 1000;

    /// <summary>The swipe error of a needle-reading player, in seconds.</summary>
    public float TimingNoiseSeconds => (float)((TimingNoiseMs ?? PlayerChoice.DefaultNoiseMs(Player, AlwaysShot)) / 1000.0);

    /// <summary>A reason the options cannot be played, or none.</summary>
    public string? Problem()
    {
        if (!GameData.OverChoices.Contains(Overs)) return $"--overs must be one of {string.Join(", ", GameData.OverChoices)}";
        if (Difficulty is < 1 or > 3) return "--difficulty must be 1, 2 or 3";
        if (Stadium is < 1 or > 3) return "--stadium must be 1, 2 or 3";
        if (Toss != "bat" && Toss != "bowl") return "--toss must be bat or bowl";
        if (AlwaysShot != null && !Shots.IsShot(AlwaysShot)) return $"no shot is called {AlwaysShot}";
        if (!(AdFaults >= 0 && AdFaults <= 1)) return "--ad-faults must be between 0 and 1";
        if (TimingNoiseMs is double noise && !(noise >= 0 && noise <= MaxTimingNoiseMs)) return $"--timing-noise must be between 0 and {MaxTimingNoiseMs} ms";
        if (TimingNoiseMs != null && !PlayerChoice.ReadsNeedle(Player, AlwaysShot)) return "--timing-noise goes with --player human, human-average or always:SHOT";
        return null;
    }

    /// <summary>Game time allowed: generous for every ball of both innings, plus the pages between.</summary>
    public float GameTimeLimit => MaxGameSeconds > 0f ? MaxGameSeconds : 600f + Overs * 2 * 8 * 60f;
}
