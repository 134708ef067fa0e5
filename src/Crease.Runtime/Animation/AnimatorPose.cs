using System.Numerics;
using System.Runtime.CompilerServices;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Animation;

/// <summary>
/// The parts an animator moves and the pose its latest step chose. A step only records that
/// pose; each part takes it the first time something looks at the part's transform or at an
/// object below it, or at once when a collider or body sits on or below it (the physics hears
/// of a move from the write). So a headless match poses only the parts its game code reads and
/// those that carry colliders, and the window those it draws. A part read before the step sees
/// the pose of the step before, exactly as if every step had written every part.
/// </summary>
internal sealed class AnimatorPose
{
    readonly Dictionary<string, int> partIndex = new(StringComparer.Ordinal);
    readonly List<string> partPaths = new();
    SceneObject?[] parts = Array.Empty<SceneObject?>();
    Vector3[] restPosition = Array.Empty<Vector3>(), posePosition = Array.Empty<Vector3>(), fromPosition = Array.Empty<Vector3>();
    Quaternion[] restRotation = Array.Empty<Quaternion>(), poseRotation = Array.Empty<Quaternion>(), fromRotation = Array.Empty<Quaternion>();
    // Per state: the part of each track (-1 when the part is missing), and the track of each part (-1: it rests).
    int[][] trackParts = Array.Empty<int[]>(), partTracks = Array.Empty<int[]>();
    int boundVersion = -1;

    // The pose of the latest step, and which parts have taken it.
    int shown;
    int[] taken = Array.Empty<int>();
    AnimatorState? state;
    float time, weight;
    bool blending;
    // Set when another animator moves one of these parts too: both then write every part at every
    // step, in the order they step, as the last writer must win.
    bool eager;
    // The parts with colliders or bodies on or below them, as of a layout of those: they take each
    // pose at once, since the physics hears of a move only from the write itself.
    int[] watched = Array.Empty<int>();
    int watchedLayout = -1;

    public bool IsBound => boundVersion >= 0;

    /// <summary>True when the parts were found for this version of the controller and these states' tracks.</summary>
    public bool Fits(AnimatorController controller, AnimatorState current, AnimatorState? previous) =>
        boundVersion == controller.Version && Fits(current) && (previous == null || Fits(previous));

    bool Fits(AnimatorState s) => s.Index < trackParts.Length && trackParts[s.Index].Length == s.Clip.Tracks.Count;

    /// <summary>Finds the parts the controller's tracks name; a part keeps the pose it was built in as its rest.</summary>
    public void Bind(AnimatorController controller, SceneObject owner, string ownerName)
    {
        TakeAll();
        foreach (var s in controller.States)
            foreach (var track in s.Clip.Tracks)
                if (!partIndex.ContainsKey(track.Path))
                {
                    partIndex[track.Path] = partPaths.Count;
                    partPaths.Add(track.Path);
                }

        int n = partPaths.Count, old = parts.Length;
        Array.Resize(ref parts, n);
        Array.Resize(ref restPosition, n); Array.Resize(ref restRotation, n);
        Array.Resize(ref posePosition, n); Array.Resize(ref poseRotation, n);
        Array.Resize(ref fromPosition, n); Array.Resize(ref fromRotation, n);
        Array.Resize(ref taken, n);
        for (int p = old; p < n; p++)
        {
            var part = owner.Find(partPaths[p]);
            if (part == null) Log.Warning($"Animator on {ownerName}: no part '{partPaths[p]}'; its tracks are skipped");
            parts[p] = part;
            restPosition[p] = posePosition[p] = fromPosition[p] = part?.LocalPosition ?? Vector3.Zero;
            restRotation[p] = poseRotation[p] = fromRotation[p] = part?.LocalRotation ?? Quaternion.Identity;
            taken[p] = shown;
            if (part != null) Claim(part, p);
        }

        int states = controller.States.Count;
        trackParts = new int[states][];
        partTracks = new int[states][];
        for (int s = 0; s < states; s++)
        {
            var tracks = controller.States[s].Clip.Tracks;
            var map = new int[tracks.Count];
            var inverse = new int[n];
            Array.Fill(inverse, -1);
            for (int k = 0; k < map.Length; k++)
            {
                int p = partIndex[tracks[k].Path];
                map[k] = parts[p] == null ? -1 : p;
                if (map[k] >= 0) inverse[p] = k;
            }
            trackParts[s] = map;
            partTracks[s] = inverse;
        }
        boundVersion = controller.Version;
        watchedLayout = -1;
    }

    void Claim(SceneObject part, int p)
    {
        var other = part.poser;
        if (other == null) { part.poser = this; part.poserSlot = p; }
        else if (other != this) eager = other.eager = true;
    }

    /// <summary>The parts must be found again before the next pose (a new controller).</summary>
    public void Unbind()
    {
        TakeAll();
        boundVersion = -1;
    }

    /// <summary>Records the pose of a step: the state's clip at a time, blended from the faded-from pose by a weight, if fading.</summary>
    public void Show(AnimatorState current, float clipTime, bool fading, float fadeWeight)
    {
        state = current;
        time = clipTime;
        blending = fading;
        weight = fadeWeight;
        shown++;
        if (eager) { TakeAll(); return; }
        if (watchedLayout != SceneObject.MoveWatcherLayout) FindWatched();
        foreach (int p in watched) Settle(p);
    }

    void FindWatched()
    {
        watchedLayout = SceneObject.MoveWatcherLayout;
        int count = 0;
        foreach (var part in parts)
            if (part is { HasMoveWatchers: true }) count++;
        if (count != watched.Length) watched = count == 0 ? Array.Empty<int>() : new int[count];
        count = 0;
        for (int p = 0; p < parts.Length; p++)
            if (parts[p] is { HasMoveWatchers: true }) watched[count++] = p;
    }

    /// <summary>Starts a cross-fade from the pose last shown.</summary>
    public void FadeFromShown()
    {
        TakeAll();
        Array.Copy(posePosition, fromPosition, posePosition.Length);
        Array.Copy(poseRotation, fromRotation, poseRotation.Length);
    }

    /// <summary>Gives the part in this slot the pose last shown, if it has not taken it yet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Settle(int slot)
    {
        if (taken[slot] != shown) Take(slot);
    }

    /// <summary>Every part takes the pose last shown.</summary>
    public void TakeAll()
    {
        for (int p = 0; p < taken.Length; p++)
            if (taken[p] != shown) Take(p);
    }

    /// <summary>The animator is gone: its parts keep the pose last shown and are free for another.</summary>
    public void Release()
    {
        for (int p = 0; p < parts.Length; p++)
        {
            var part = parts[p];
            if (part == null || part.poser != this) continue;
            // A scene that unloads destroys the parts first: nobody will look at them.
            if (!part.IsDestroyed) Settle(p);
            part.poser = null;
        }
    }

    void Take(int p)
    {
        // Marked first: the writes below read the part through its settling getters.
        taken[p] = shown;
        var s = state!;
        var position = restPosition[p];
        var rotation = restRotation[p];
        int k = partTracks[s.Index][p];
        if (k >= 0)
        {
            var track = s.Clip.Tracks[k];
            if (track.HasPosition) position = track.SamplePosition(time);
            if (track.HasRotation) rotation = track.SampleRotation(time);
        }
        if (blending)
        {
            position = Vector3.Lerp(fromPosition[p], position, weight);
            rotation = Quaternion.Slerp(fromRotation[p], rotation, weight);
        }
        posePosition[p] = position;
        poseRotation[p] = rotation;

        var part = parts[p];
        if (part == null || part.IsDestroyed) return;
        if (part.LocalPosition != position) part.LocalPosition = position;
        if (part.LocalRotation != rotation) part.LocalRotation = rotation;
    }
}
