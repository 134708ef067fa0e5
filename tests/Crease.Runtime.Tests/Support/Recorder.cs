using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Support;

/// <summary>A behaviour that writes each step it sees into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal = new();
    public string Label = "r";

    public override void Awake() => Journal.Add($"{Label}.Awake");
    public override void Start() => Journal.Add($"{Label}.Start");
    public override void Update() => Journal.Add($"{Label}.Update");
    public override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
    public override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    public void Ping() => Journal.Add($"{Label}.Ping@{Engine.Clock.Time:0.00}");
    public void Echo(int n) => Journal.Add($"{Label}.Echo{n}");
}

public static class Hosts
{
    /// <summary>A headless host with the given scenes registered and the first one loaded.</summary>
    public static HeadlessHost WithScenes(params (string name, Action build)[] scenes)
    {
        var host = new HeadlessHost(e => { foreach (var (n, b) in scenes) e.Scenes.Registry.Register(n, b); });
        if (scenes.Length > 0) host.LoadScene(scenes[0].name);
        return host;
    }
}
