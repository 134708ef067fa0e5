using BenchmarkDotNet.Attributes;
using Crease.Game.match;
using Crease.Game.match.replay;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Mathematics;

namespace Crease.Bench;

/// <summary>
/// What recording the replay adds to a frame: one sample of every pose of the real "Game" scene
/// (the ball and each figure's joints) into a ring like the replay's. The goal is no allocation.
/// </summary>
[MemoryDiagnoser]
public class ReplayRecordingBenchmark
{
    HeadlessHost host = null!;
    PoseRecording recording = null!;
    float time;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameRandom.Seed(5);
        GameScenes.RegisterAll(host.Engine.Scenes.Registry);
        host.Engine.Scenes.Registry.Register(GameStartSceneBuilder.SceneName, () => { });
        GameSetup.ApplyDefaults(tossBat: true);
        GameData.SetBowlerHelpShownTo(1);
        GameData.SetBatsManMoveHelpShownTo(1);
        GameData.SetSwipeHelpShownTo(1);
        // Nothing is out and nothing is replayed by itself: the scene stays, the frames stay frames of play.
        MatchRules.WicketsCanFall = false;
        GameData.SetAutoReplays(false);
        host.LoadScene(GameSceneBuilder.SceneName);
        host.RunUntil(() => GameManager.instance?.delivery.Phase == DeliveryPhase.BallInPlay, 30f);
        var objects = RecordedParts.Objects(ReplayDirector.instance!.recorded);
        recording = new PoseRecording(objects, RecordedParts.BallRenderers(objects), 600);
        Console.WriteLine($"// recording {objects.Count} objects a sample");
    }

    /// <summary>One sample of every recorded pose.</summary>
    [Benchmark]
    public void Sample() => recording.Record(time += 1f / 60f);
}
