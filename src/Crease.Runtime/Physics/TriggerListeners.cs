using System.Collections.Concurrent;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Physics;

/// <summary>Which behaviours answer trigger reports, and from which layers.</summary>
static class TriggerListeners
{
    static readonly Type[] ColliderArgument = [typeof(Collider)];
    // Tests run engines on several threads at once.
    static readonly ConcurrentDictionary<Type, bool> known = new();

    /// <summary>True when the behaviour's type fills in <see cref="Behaviour.OnTriggerEnter"/> or <see cref="Behaviour.OnTriggerExit"/>.</summary>
    public static bool Listens(Behaviour b) => known.GetOrAdd(b.GetType(), Find);

    /// <summary>The layers that behaviours on the object, disabled ones included, hear triggers from.</summary>
    public static LayerMask HeardOn(SceneObject o)
    {
        var heard = LayerMask.Nothing;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsDestroyed: false } b && Listens(b)) heard |= b.TriggerReactsTo;
        return heard;
    }

    static bool Find(Type type) =>
        BehaviourOverrides.Overrides(type, nameof(Behaviour.OnTriggerEnter), ColliderArgument)
        || BehaviourOverrides.Overrides(type, nameof(Behaviour.OnTriggerExit), ColliderArgument);
}
