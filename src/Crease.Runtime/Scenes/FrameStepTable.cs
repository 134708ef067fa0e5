using System.Collections.Concurrent;

namespace Crease.Runtime.Scenes;

/// <summary>
/// Which frame steps each behaviour type overrides, worked out once per type. Most behaviours of
/// a match (trigger zones, kit binders) only answer events, and calling their empty steps for
/// every one of them every frame cost more than the steps that do work.
/// </summary>
static class FrameStepTable
{
    // Tests run engines on several threads at once.
    static readonly ConcurrentDictionary<Type, FrameSteps> known = new();

    public static FrameSteps Of(Behaviour b) => known.GetOrAdd(b.GetType(), Find);

    static FrameSteps Find(Type type)
    {
        var steps = FrameSteps.None;
        if (Overrides(type, nameof(Behaviour.Update))) steps |= FrameSteps.Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) steps |= FrameSteps.LateUpdate;
        if (Overrides(type, nameof(Behaviour.OnBeforeDraw))) steps |= FrameSteps.BeforeDraw;
        return steps;
    }

    static bool Overrides(Type type, string step) => BehaviourOverrides.Overrides(type, step, Type.EmptyTypes);
}
