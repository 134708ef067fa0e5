using Crease.Game.audio;
using Crease.Game.scenes;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Game.Tests.audio;

/// <summary>A headless game with every scene and resource registered and an empty scene to start from.</summary>
sealed class SoundRig : IDisposable
{
    public const string Empty = "Empty";

    public HeadlessHost Host { get; }
    public MemoryLogSink Logged { get; } = new();

    public SoundRig()
    {
        Host = new HeadlessHost();
        GameScenes.RegisterAll(Host.Engine.Scenes.Registry);
        Host.Engine.Scenes.Registry.Register(Empty, () => { });
        Log.AddScopedSink(Logged);
        Host.LoadScene(Empty);
        Host.Frame();
    }

    public MusicController Controller() => MusicController.Ensure()!;

    public int ControllersAlive => Host.Engine.Scenes.FindAll<MusicController>().Count();

    /// <summary>Runs frames until no fade is running, and says how many times the crowd's volume changed on the way.</summary>
    public int StepsUntilStill(MusicController sound, float maxSeconds = 5f)
    {
        int steps = 0;
        float last = sound.crowdSource!.Volume;
        for (float t = 0; t < maxSeconds; t += Host.FrameTime)
        {
            Host.Frame();
            float now = sound.crowdSource.Volume;
            if (now != last) steps++;
            last = now;
            if (!sound.IsFading) break;
        }
        return steps;
    }

    public void Dispose()
    {
        Log.RemoveScopedSink(Logged);
    }
}
