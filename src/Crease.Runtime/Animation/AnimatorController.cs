namespace Crease.Runtime.Animation;

/// <summary>
/// The states, parameters and transitions of a figure, shared by every animator that uses it.
/// Built once by content code:
/// <code>
/// var c = new AnimatorController("Fielder").AddFloat("Speed").AddTrigger("Catch");
/// c.AddState("Idle", idle);                       // the first state is the default
/// c.AddState("Run", run);
/// c.AddTransition("Idle", "Run").WhenGreater("Speed", 0.1f).Fade(0.15f);
/// c.AddAnyStateTransition("Catch").WhenTrigger("Catch").Fade(0.1f);
/// c.AddTransition("Catch", "Idle").OnClipEnd().Fade(0.2f);
/// </code>
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> parameters = new();
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    readonly List<AnimatorState> states = new();
    readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);
    readonly List<AnimatorTransition> anyState = new();
    AnimatorState? defaultState;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    /// <summary>The state an animator starts in: the one set, else the first added.</summary>
    public AnimatorState? DefaultState => defaultState ?? (states.Count > 0 ? states[0] : null);
    /// <summary>Bumped by every change, so animators rebuild what they derived from it.</summary>
    public int Version { get; private set; }

    // ---- parameters ----

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"Controller {Name} already has a parameter {name}.");
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        Changed();
        return this;
    }

    /// <summary>Index of a parameter, or -1.</summary>
    public int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    // ---- states ----

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (stateByName.ContainsKey(name)) throw new ArgumentException($"Controller {Name} already has a state {name}.");
        var state = new AnimatorState(name, clip, speed, states.Count);
        states.Add(state);
        stateByName[name] = state;
        Changed();
        return state;
    }

    public AnimatorController SetDefaultState(string name)
    {
        defaultState = State(name);
        Changed();
        return this;
    }

    public AnimatorState? FindState(string name) => stateByName.GetValueOrDefault(name);

    AnimatorState State(string name) =>
        stateByName.GetValueOrDefault(name) ?? throw new ArgumentException($"Controller {Name} has no state {name}.");

    // ---- transitions ----

    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = State(from);
        var t = new AnimatorTransition(this, source, State(to));
        source.transitions.Add(t);
        Changed();
        return t;
    }

    /// <summary>A transition taken from whatever state is playing; checked before the state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(this, null, State(to));
        anyState.Add(t);
        Changed();
        return t;
    }

    /// <summary>
    /// Any change, here or to a transition. What animators test every frame is worked out again
    /// now, while content code builds the controller, so the animators sharing it only read.
    /// </summary>
    internal void Changed()
    {
        Version++;
        foreach (var t in anyState) t.Prepare(this);
        foreach (var s in states)
        {
            foreach (var t in s.transitions) t.Prepare(this);
            s.OrderTests(anyState);
        }
    }

    public override string ToString() => $"AnimatorController({Name})";
}
