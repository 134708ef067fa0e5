using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Game.match.replay;

/// <summary>
/// Draws a delivery's tracking in the replay: the path as thin tubes, each shown once the replay
/// passes its end; the pitch point as a flat mark once the ball has pitched; the carried-on part
/// to the stumps, with a mark where it meets their line, once the real path is drawn. The
/// objects are made with the scene; a replay only places and shows them.
/// </summary>
public sealed class TrackingView
{
    const float TubeWidth = 0.06f;
    readonly SceneObject root;
    readonly SceneObject[] path, projection;
    readonly SceneObject pitchMark, stumpsMark;
    BallTracking? shown;
    int pathSegments;

    public TrackingView(SceneObject root, SceneObject[] path, SceneObject[] projection, SceneObject pitchMark, SceneObject stumpsMark)
    {
        this.root = root;
        this.path = path;
        this.projection = projection;
        this.pitchMark = pitchMark;
        this.stumpsMark = stumpsMark;
        root.SetActive(false);
    }

    /// <summary>Path points the view draws: one more than its tubes.</summary>
    public int PathPoints => path.Length + 1;

    /// <summary>Whether the point at the stumps (and any carried-on part) is being shown, and with it the verdict.</summary>
    public bool ProjectionShown { get; private set; }

    public void Show(BallTracking tracking)
    {
        shown = tracking;
        pathSegments = Math.Min(path.Length, tracking.Path.Length - 1);
        for (int i = 0; i < path.Length; i++)
        {
            if (i < pathSegments) Place(path[i], tracking.Path[i], tracking.Path[i + 1]);
            path[i].SetActive(false);
        }
        var from = tracking.Path[^1];
        for (int i = 0; i < projection.Length; i++)
        {
            if (i < tracking.Projection.Length)
            {
                Place(projection[i], from, tracking.Projection[i]);
                from = tracking.Projection[i];
            }
            projection[i].SetActive(false);
        }
        if (tracking.PitchPoint is { } p) pitchMark.LocalPosition = new Vector3(p.X, 0.03f, p.Z);
        pitchMark.SetActive(false);
        if (tracking.StumpsPoint is { } at) stumpsMark.LocalPosition = at;
        stumpsMark.SetActive(false);
        ProjectionShown = false;
        root.SetActive(true);
    }

    /// <summary>Shows what the replay has reached by a time of the recording.</summary>
    public void Reveal(float time)
    {
        if (shown == null) return;
        for (int i = 0; i < pathSegments; i++) SetShown(path[i], time >= shown.Times[i + 1]);
        if (shown.PitchPoint != null) SetShown(pitchMark, PitchedBy(time));
        bool judged = shown.StumpsPoint != null && time >= shown.StumpsTime;
        for (int i = 0; i < projection.Length; i++) SetShown(projection[i], judged && i < shown.Projection.Length);
        SetShown(stumpsMark, judged);
        ProjectionShown = judged;
    }

    bool PitchedBy(float time)
    {
        // The pitch point is the path's lowest point before its end.
        var p = shown!.PitchPoint!.Value;
        for (int i = 0; i < shown.Path.Length; i++)
            if (Vector3.DistanceSquared(shown.Path[i], p) < 0.25f) return time >= shown.Times[i];
        return time >= shown.Times[0];
    }

    public void Hide()
    {
        shown = null;
        ProjectionShown = false;
        root.SetActive(false);
    }

    static void SetShown(SceneObject o, bool on)
    {
        if (o.ActiveSelf != on) o.SetActive(on);
    }

    /// <summary>A unit cylinder (along y, centred) stretched from one point to the next.</summary>
    static void Place(SceneObject tube, Vector3 a, Vector3 b)
    {
        var d = b - a;
        float length = d.Length();
        tube.LocalPosition = (a + b) / 2f;
        tube.LocalScale = new Vector3(TubeWidth, MathF.Max(length, 1e-4f), TubeWidth);
        tube.LocalRotation = length > 1e-5f ? FromUp(d / length) : Quaternion.Identity;
    }

    static Quaternion FromUp(Vector3 dir)
    {
        var up = Vector3.UnitY;
        float dot = Vector3.Dot(up, dir);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(up, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
