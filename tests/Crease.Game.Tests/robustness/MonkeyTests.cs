using System.Numerics;
using Crease.Game.match;
using Crease.Game.scenes;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Mathematics;

namespace Crease.Game.Tests.robustness;

/// <summary>
/// Random taps, holds, drags and keys over every scene, wherever they lead: nothing may throw
/// and nothing may log an error. Seeded, so a failure replays.
/// </summary>
public sealed class MonkeyTests
{
    const int FramesPerScene = 2400;

    public static TheoryData<string> Scenes()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine.Scenes.Registry);
        var names = new TheoryData<string>();
        foreach (var n in host.Engine.Scenes.Registry.Names) names.Add(n);
        return names;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_input_over_a_scene_raises_no_exception_and_logs_no_error(string scene)
    {
        // An error line fails the frame that wrote it, so the run itself is the check.
        var host = new HeadlessHost { PrepareDrawing = true };
        GameRandom.Seed(11);
        GameScenes.RegisterAll(host.Engine.Scenes.Registry);
        GameSetup.ApplyDefaults(tossBat: true);
        host.LoadScene(scene);
        // A stable seed per scene (string hashes change from process to process), so a failure replays.
        var monkey = new Random(scene.Aggregate(0x5eed, (h, c) => h * 31 + c));
        var keys = Enum.GetValues<Key>();
        for (int frame = 0; frame < FramesPerScene; frame++)
        {
            if (host.Input.Idle) Queue(host.Input, monkey, keys);
            host.Frame();
        }
        Assert.Empty(host.Engine.Session.Errors);
    }

    static void Queue(ScriptedInput input, Random r, Key[] keys)
    {
        Vector2 At() => new(r.Next(-20, 1300), r.Next(-20, 740));
        switch (r.Next(6))
        {
            case 0: input.Tap(At()); break;
            case 1: input.Press(At(), r.Next(1, 90)); break;
            case 2: input.Drag(At(), At(), r.Next(1, 20)); break;
            case 3: input.Key(keys[r.Next(keys.Length)], r.Next(1, 4)); break;
            case 4: input.Tap(At()).Tap(At()); break; // a double click
            default: input.Wait(r.Next(1, 120)); break;
        }
    }
}
