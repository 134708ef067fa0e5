using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Logging;

namespace Crease.Game.scenes;

/// <summary>
/// A development scene: a tournament started from the stored setup, opening on its first
/// fixture list, as the menu's tournament path would leave it.
/// </summary>
public static class TournamentStartSceneBuilder
{
    public const string SceneName = "Tournament";

    public static void Build()
    {
        GameSave.EnsureCreated();
        QuickMatchSetup.EnsureTeams();
        if (!QuickMatchSetup.TryStartTournament()) Log.Warning("The tournament could not start; the VS page of a quick match opens instead");
        GameStartSceneBuilder.Build();
    }
}
