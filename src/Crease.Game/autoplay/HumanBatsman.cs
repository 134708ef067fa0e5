using System.Numerics;
using Crease.Game.match;
using Crease.Game.scenes.game;

namespace Crease.Game.autoplay;

/// <summary>
/// A scripted batsman who plays like a person, from the screen alone (<see cref="IBattingView"/>):
/// he times his swipe by the needle as it is drawn, aiming its release at the moment the needle
/// crosses the band's middle, off by a Gaussian error of his own; and he picks his shot from the
/// target ring (the length and line the ball will pitch on) and the ball's drawn track, by the
/// shot map the help teaches. A less able player picks the shot he reads only some of the time.
/// </summary>
public sealed class HumanBatsman
{
    /// <summary>A ring nearer the bat than this is a full ball: it comes through low.</summary>
    public const float FullLength = 1.0f;
    /// <summary>A ring farther from the bat than this is short: it comes through high.</summary>
    public const float ShortLength = 2.2f;

    readonly Random rng;
    readonly float noiseSeconds;
    readonly double readShare;
    readonly string? alwaysShot;
    /// <summary>Frames from deciding to swipe to the swipe's release being read.</summary>
    readonly int swipeFrames;

    float? lastNeedle;
    float lastAt, offset;
    bool swung;
    readonly List<(float at, Vector3 at3)> track = new();

    /// <param name="noiseSeconds">Standard deviation of the swipe's error.</param>
    /// <param name="readShare">Share of balls on which he plays the shot he reads (otherwise another).</param>
    /// <param name="alwaysShot">A shot he plays at every ball, timed the same way; none to read the ball.</param>
    public HumanBatsman(Random rng, float noiseSeconds, double readShare, int swipeFrames, string? alwaysShot = null)
    {
        this.rng = rng;
        this.noiseSeconds = MathF.Max(noiseSeconds, 0f);
        this.readShare = readShare;
        this.swipeFrames = swipeFrames;
        this.alwaysShot = alwaysShot;
    }

    /// <summary>Watches one frame of the screen at game time <paramref name="now"/>; the shot to swipe now, or none.</summary>
    public string? Step(IBattingView view, float now)
    {
        if (view.Needle is not float needle)
        {
            lastNeedle = null;
            return null;
        }
        float? previous = lastNeedle;
        float previousAt = lastAt;
        lastNeedle = needle;
        lastAt = now;
        if (needle <= 0f)
        {
            // The needle at rest: the next delivery is coming.
            swung = false;
            track.Clear();
            return null;
        }
        Watch(view.Ball, now);
        if (swung || previous is not float before || now <= previousAt) return null;
        if (before <= 0f) offset = Gaussian() * noiseSeconds;

        float frame = now - previousAt, rate = (needle - before) / frame, middle = view.BandMiddle;
        float untilMiddle;
        if (rate > 0f) untilMiddle = (middle - needle) / rate;
        else if (needle >= middle) untilMiddle = float.NegativeInfinity;   // it stands at the top: late already
        else return null;                                                  // stopped short (the game is paused)
        // The release falls on the frame nearest the moment he means to swipe.
        if (untilMiddle - swipeFrames * frame - frame / 2f > -offset) return null;
        swung = true;
        return alwaysShot ?? Choose(view);
    }

    /// <summary>Keeps the ball's drawn positions while it comes down the pitch.</summary>
    void Watch(Vector3? ball, float now)
    {
        if (ball is not Vector3 p) return;
        if (track.Count == 0 || p.Z > track[^1].at3.Z + 1e-4f) track.Add((now, p));
    }

    string Choose(IBattingView view)
    {
        string read = Read(view);
        if (rng.NextDouble() < readShare) return read;
        var others = Shots.All.Where(s => s != read).ToList();
        return others[rng.Next(others.Count)];
    }

    /// <summary>The shot that suits the ball, as he reads it: its line at the bat, and how high it will come.</summary>
    string Read(IBattingView view)
    {
        if (view.Batsman is not Vector3 batsman || view.Ring is not Vector3 ring) return Shots.Pull;
        float plane = batsman.Z - ShotZone.Ahead;
        // The line: from the ring on along the direction the ball is seen to travel.
        float slope = track.Count >= 2 ? (track[^1].at3.X - track[0].at3.X) / MathF.Max(track[^1].at3.Z - track[0].at3.Z, 1e-3f) : 0f;
        float across = ring.X + slope * (plane - ring.Z) - batsman.X;
        float height = SeenHeight(plane) ?? HeightByLength(plane - ring.Z);
        return ShotMap.For(across, height);
    }

    /// <summary>Full balls come through low, short ones high, the rest at the waist.</summary>
    static float HeightByLength(float length) =>
        length < FullLength ? ShotMap.LowTo / 2f
        : length > ShortLength ? (ShotMap.HighFrom + ShotMap.Top) / 2f
        : (ShotMap.LowTo + ShotMap.HighFrom) / 2f;

    /// <summary>
    /// Once the ball is seen rising off the pitch, where it will be at the bat: its last drawn
    /// steps carried on, falling as the ball was seen to fall before it pitched.
    /// </summary>
    float? SeenHeight(float plane)
    {
        int bounce = -1;
        for (int i = 2; i < track.Count; i++)
            if (Rise(i - 1) < 0f && Rise(i) > 0f) bounce = i;
        if (bounce < 3 || track.Count - bounce < 2) return null;
        var (t0, p0) = track[bounce - 3];
        var (t1, p1) = track[bounce - 2];
        var (t2, p2) = track[bounce - 1];
        float fall = ((p2.Y - p1.Y) / (t2 - t1) - (p1.Y - p0.Y) / (t1 - t0)) / ((t2 - t0) / 2f);
        var (ta, a) = track[^2];
        var (tb, b) = track[^1];
        float dt = tb - ta, speed = (b.Z - a.Z) / dt;
        if (speed <= 0f) return null;
        float rise = (b.Y - a.Y) / dt + fall * dt / 2f, t = (plane - b.Z) / speed;
        return b.Y + rise * t + fall * t * t / 2f;
    }

    float Rise(int i) => (track[i].at3.Y - track[i - 1].at3.Y) / MathF.Max(track[i].at - track[i - 1].at, 1e-4f);

    float Gaussian()
    {
        double u = 1.0 - rng.NextDouble(), v = rng.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}
