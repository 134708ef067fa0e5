using System.Reflection;

namespace Crease.Runtime.Scenes;

/// <summary>Which of <see cref="Behaviour"/>'s virtual methods a behaviour type fills in.</summary>
static class BehaviourOverrides
{
    /// <summary>True when a type between this one and <see cref="Behaviour"/> overrides the method (a method that hides it with new does not count: the engine never calls that one).</summary>
    public static bool Overrides(Type type, string method, Type[] parameters)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, Declared, parameters);
            if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
