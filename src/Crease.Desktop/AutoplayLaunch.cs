using Crease.Game.autoplay;

namespace Crease.Desktop;

/// <summary>What the command line asked of --autoplay: the match (or tournament) and how to print it.</summary>
sealed record AutoplayLaunch(AutoplayOptions Match, bool Json, bool Verbose);
