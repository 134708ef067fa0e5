using Crease.Runtime.Logging;

namespace Crease.Runtime.Scenes;

/// <summary>Object factories by name ("MusicController"): the prefabs of the game.</summary>
public static class NamedResources
{
    static readonly Dictionary<string, Func<SceneObject>> factories = new();

    public static void Register(string name, Func<SceneObject> factory) { lock (factories) factories[name] = factory; }

    public static bool Has(string name) { lock (factories) return factories.ContainsKey(name); }

    /// <summary>Creates an object from the named factory; none (with a log line) when the name is unknown.</summary>
    public static SceneObject? Instantiate(string name)
    {
        Func<SceneObject>? f;
        lock (factories) factories.TryGetValue(name, out f);
        if (f == null) { Log.Error($"No resource named {name}"); return null; }
        return f();
    }
}
