using BenchmarkDotNet.Attributes;
using Crease.Runtime.Hosting;

namespace Crease.Bench;

/// <summary>One headless frame of a busy scene, after it has settled. The goal is no allocation per frame.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(e => e.Scenes.Registry.Register(BusyScene.Name, BusyScene.Build));
        host.LoadScene(BusyScene.Name);
        // Past the first frames: starts have run, caches are warm.
        host.RunFrames(120);
    }

    /// <summary>Steps 1 to 8 and the end of a frame, as the headless host runs them.</summary>
    [Benchmark(Baseline = true)]
    public void Frame() => host.Frame();

    /// <summary>A frame plus what the desktop's UI pass asks of the runtime: the draw order and every element's rectangle.</summary>
    [Benchmark]
    public float FrameAndUiLayout()
    {
        host.Frame();
        var order = host.Engine.Ui.CollectDrawOrder();
        float sum = 0f;
        for (int i = 0; i < order.Count; i++) sum += order[i].CanvasRect.X;
        return sum;
    }
}
