using Crease.Game.autoplay;

namespace Crease.Desktop;

/// <summary>What the command line asked of --autoplay: the match (or tournament), how to print it, and the data folder to play from (none keeps nothing).</summary>
sealed record AutoplayLaunch(AutoplayOptions Match, bool Json, bool Verbose, string? DataDir);
