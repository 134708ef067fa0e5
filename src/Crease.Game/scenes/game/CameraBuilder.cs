using System.Numerics;
using Crease.Game.match;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>The match camera, starting where and as the bowler's view will take it.</summary>
static class CameraBuilder
{
    /// <summary>The lens before any view has set one.</summary>
    public const float FieldOfView = 34f;

    public static CricketCamera Build(BowlerController bowler)
    {
        var o = new SceneObject("Main Camera") { LocalPosition = bowler.camFollowPoint?.Position ?? new Vector3(0f, 4f, -20f) };
        if (bowler.camLookPoint != null) o.LookAt(bowler.camLookPoint.Position);
        float lens = bowler.camFollowPoint?.GetComponent<CameraLens>()?.fieldOfView ?? FieldOfView;
        o.AddComponent(new Camera { FieldOfView = lens, Near = 0.1f, Far = 800f });
        return o.AddComponent(new CricketCamera());
    }
}
