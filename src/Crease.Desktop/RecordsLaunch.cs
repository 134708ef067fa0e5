namespace Crease.Desktop;

/// <summary>What the command line asked of --records: the data folder and how to print.</summary>
sealed record RecordsLaunch(string? DataDir, bool Json, bool Verbose);
