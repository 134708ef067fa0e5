using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.match;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Scenes;
using static Crease.Game.scenes.game.PitchGeometry;

namespace Crease.Game.scenes.game;

/// <summary>The umpire behind the bowler's stumps, on the side the bowler does not run past, and his view.</summary>
static class UmpireBuilder
{
    public static readonly Vector3 Position = new(0.9f, 0f, -StumpZ - 1.8f);

    public static UmpireController Build(SceneObject world)
    {
        var figure = Figures.CreateUmpire("Umpire", world);
        figure.LocalPosition = Position;
        figure.LocalRotation = MathX.LookRotation(Vector3.UnitZ);
        var umpire = figure.AddComponent(new UmpireController());
        // Seen from down the pitch at eye height, from the off side so that neither the non-striker
        // (backing up on the umpire's side) nor the bowler stands in the way.
        umpire.followPoint = CameraViews.Point("UmpireFollowPoint", figure, new Vector3(-1.1f, 1.8f, 6.8f), CameraViews.UmpireLens);
        umpire.lookAtPoint = Solids.Point("UmpireLookAtPoint", figure, new Vector3(0f, 1.35f, 0f));
        return umpire;
    }
}
