namespace Crease.Game.autoplay;

/// <summary>What every autoplay run reports, a match or a tournament alike: the figures its document ends with.</summary>
public interface IRunReport
{
    int CoinsBefore { get; }
    int CoinsAfter { get; }
    double GameSeconds { get; }
    double WallSeconds { get; }
    /// <summary>True when the run went all the way back to the menu.</summary>
    bool Completed { get; }
    int Seed { get; }
    /// <summary>Error lines the run logged (an exception in the game's code is one); a sound run has none.</summary>
    IReadOnlyList<string> ErrorLines { get; }
}
