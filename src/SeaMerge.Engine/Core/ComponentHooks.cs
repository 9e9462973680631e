using System.Collections.Concurrent;
using System.Reflection;

namespace SeaMerge.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the loop calls only those.</summary>
internal sealed class ComponentHooks
{
    static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, t => new ComponentHooks
    {
        Update = Overrides(t, nameof(Component.Update)),
        FixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
        LateUpdate = Overrides(t, nameof(Component.LateUpdate)),
    });

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
