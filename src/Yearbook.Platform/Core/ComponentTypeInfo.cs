using System.Collections.Concurrent;
using System.Reflection;

namespace Yearbook.Platform;

/// <summary>Which callbacks a component type overrides, found once per type, so idle hooks cost nothing.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    /// <summary>Which of the per-frame callbacks the type overrides.</summary>
    public bool Update, Physics, IK, Late;

    /// <summary>The update group of the type (see <see cref="UpdateOrderAttribute"/>).</summary>
    public int UpdateOrder;

    /// <summary>The facts for a component type, found on first use.</summary>
    public static ComponentTypeInfo For(Type type) => Cache.GetOrAdd(type, t => new ComponentTypeInfo
    {
        Update = Overrides(t, nameof(Component.OnUpdate)),
        Physics = Overrides(t, nameof(Component.OnPhysicsStep)),
        IK = Overrides(t, nameof(Component.OnIKPass)),
        Late = Overrides(t, nameof(Component.OnLateUpdate)),
        UpdateOrder = t.GetCustomAttribute<UpdateOrderAttribute>()?.Order ?? UpdateOrderAttribute.Default,
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
