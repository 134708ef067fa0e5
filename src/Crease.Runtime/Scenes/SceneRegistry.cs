namespace Crease.Runtime.Scenes;

/// <summary>Scenes by name and build index, each built by a registered builder.</summary>
public sealed class SceneRegistry
{
    readonly List<(string name, Action<SceneManager> build)> scenes = new();

    public void Register(string name, Action build) => Register(name, _ => build());

    /// <summary>Registers a builder that is handed the scenes it builds into.</summary>
    public void Register(string name, Action<SceneManager> build)
    {
        int at = scenes.FindIndex(s => s.name == name);
        if (at >= 0) scenes[at] = (name, build);
        else scenes.Add((name, build));
    }

    public bool Contains(string name) => scenes.Any(s => s.name == name);
    public int IndexOf(string name) => scenes.FindIndex(s => s.name == name);
    public string? NameOf(int index) => index >= 0 && index < scenes.Count ? scenes[index].name : null;
    public IEnumerable<string> Names => scenes.Select(s => s.name);

    internal void Build(string name, SceneManager into) => scenes.First(s => s.name == name).build(into);
}
