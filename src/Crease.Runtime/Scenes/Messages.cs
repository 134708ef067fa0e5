using System.Collections.Concurrent;
using System.Reflection;
using Crease.Runtime.Logging;

namespace Crease.Runtime.Scenes;

/// <summary>Calls behaviour methods by name (messages, delayed calls, animation events).</summary>
public static class Messages
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();
    // GetParameters copies its array on every call; delayed calls run every frame.
    static readonly ConcurrentDictionary<MethodInfo, ParameterInfo[]> parameters = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// Walks from the concrete type up to, but not including, Behaviour, so derived methods come
    /// first and private methods of base classes are found too. A name with no match caches an
    /// empty array.
    /// </summary>
    static MethodInfo[] Lookup(Type type, string name) =>
        cache.GetOrAdd((type, name), key =>
        {
            var found = new List<MethodInfo>();
            for (var t = key.Item1; t != null && t != typeof(Behaviour); t = t.BaseType)
                found.AddRange(t.GetMethods(Flags | BindingFlags.DeclaredOnly).Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1));
            return found.ToArray();
        });

    static ParameterInfo[] Parameters(MethodInfo m) => parameters.GetOrAdd(m, static x => x.GetParameters());

    /// <summary>
    /// Whether <see cref="Call"/> would find a method for the name and the argument on the
    /// behaviour: the one lookup, for checks of names the compiler cannot see (clip events).
    /// </summary>
    public static bool CanReceive(Behaviour target, string method, object? argument = null)
    {
        var candidates = Lookup(target.GetType(), method);
        return candidates.Length != 0 && Pick(candidates, argument) != null;
    }

    /// <summary>Calls the method on one behaviour. Returns false when it has no such method.</summary>
    public static bool Call(Behaviour target, string method, object? argument = null)
    {
        var candidates = Lookup(target.GetType(), method);
        if (candidates.Length == 0) return false;
        var m = Pick(candidates, argument);
        if (m == null) return false;
        var ps = Parameters(m);
        object?[]? args = ps.Length == 0 ? null : new[] { Convert(argument, ps[0].ParameterType) };
        try
        {
            var result = m.Invoke(target, args);
            // Calling an iterator method only creates its enumerator; the body runs once the
            // target starts it as a coroutine.
            if (result is System.Collections.IEnumerator routine) target.StartCoroutine(routine);
        }
        catch (TargetInvocationException ex)
        {
            Log.Error($"{target.GetType().Name}.{method} failed: {ex.InnerException}");
        }
        // A method that threw still counts as found.
        return true;
    }

    /// <summary>
    /// The first pass wants a fitting signature; the second settles for a parameterless method,
    /// dropping the argument. Within a pass the most derived type wins.
    /// </summary>
    static MethodInfo? Pick(MethodInfo[] candidates, object? argument)
    {
        foreach (var m in candidates)
        {
            var ps = Parameters(m);
            if (argument == null && ps.Length == 0) return m;
            if (argument != null && ps.Length == 1 && (ps[0].ParameterType.IsInstanceOfType(argument) || IsNumeric(ps[0].ParameterType) && IsNumeric(argument.GetType()))) return m;
        }
        foreach (var m in candidates)
        {
            var ps = Parameters(m);
            if (ps.Length == 0) return m;
            if (ps.Length == 1 && argument == null && (ps[0].HasDefaultValue || !ps[0].ParameterType.IsValueType)) return m;
        }
        return null;
    }

    static bool IsNumeric(Type t) => t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long);

    static object? Convert(object? argument, Type type)
    {
        if (argument == null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(argument)) return argument;
        // Reached for mixed numeric types: int 3 becomes 3f for a float parameter, while 2.5f
        // becomes 2 for an int, as halves round to even.
        return System.Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Sends to every behaviour of the object; logs an error when none has the method.</summary>
    public static void Send(SceneObject target, string method, object? argument, bool requireReceiver)
    {
        bool received = false;
        // Copied because a called method may add or remove components; the liveness test skips
        // behaviours destroyed by an earlier receiver.
        foreach (var b in target.GetComponents<Behaviour>().ToArray())
            if (b.IsAlive()) received |= Call(b, method, argument);
        if (!received && requireReceiver)
            Log.Error($"SendMessage {method} has no receiver on {target.Name}");
    }
}
