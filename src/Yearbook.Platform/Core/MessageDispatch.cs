using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Yearbook.Platform;

/// <summary>Named messages: finds an operation by name on a component type once, then calls it.</summary>
internal static class MessageDispatch
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, float>?> Cache = new();

    /// <summary>Calls the named operation on every component of the object that has one.</summary>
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
            if (ps.Length > 1) continue;
            if (ps.Length == 1 && ps[0].ParameterType != typeof(float) && ps[0].ParameterType != typeof(int)) continue;
            // A compiled call: no argument array or boxing each time a message is sent.
            var component = Expression.Parameter(typeof(Component), "c");
            var argument = Expression.Parameter(typeof(float), "a");
            var target = Expression.Convert(component, type);
            Expression call = ps.Length == 0
                ? Expression.Call(target, m)
                : Expression.Call(target, m, ps[0].ParameterType == typeof(int) ? Expression.Convert(argument, typeof(int)) : argument);
            return Expression.Lambda<Action<Component, float>>(call, component, argument).Compile();
        }
        return null;
    }
}
