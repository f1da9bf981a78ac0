using System.Collections.Concurrent;
using System.Reflection;

namespace Yearbook.Platform;

/// <summary>Named messages: finds an operation by name on a component type once, then calls it.</summary>
internal static class MessageDispatch
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, float>?> Cache = new();

    public static void Send(SceneObject target, string operation, float argument)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            var call = Cache.GetOrAdd((c.GetType(), operation), static key => Build(key.Item1, key.Item2));
            call?.Invoke(c, argument);
        }
    }

    private static Action<Component, float>? Build(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != name) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0) return (c, _) => m.Invoke(c, null);
            if (ps.Length == 1 && ps[0].ParameterType == typeof(float)) return (c, a) => m.Invoke(c, new object[] { a });
            if (ps.Length == 1 && ps[0].ParameterType == typeof(int)) return (c, a) => m.Invoke(c, new object[] { (int)a });
        }
        return null;
    }
}
