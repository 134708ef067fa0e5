namespace Crease.Game.frontend;

/// <summary>The addresses the game opens in the browser; settings of the build.</summary>
public static class StoreLinks
{
    public const string GamePage = "https://example.org/crease-cricket";
}
