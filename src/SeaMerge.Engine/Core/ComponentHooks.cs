using System.Collections.Concurrent;
using System.Reflection;

namespace SeaMerge.Engine;

/// <summary>Which per-frame and pointer hooks a component type overrides, so the loop and the pointer router call only those.</summary>
internal sealed class ComponentHooks
{
    static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool PointerDown { get; private init; }
    public bool Drag { get; private init; }
    public bool PointerUp { get; private init; }

    /// <summary>Takes pointer presses: the pointer router stops at the first object with such a component.</summary>
    public bool HandlesPointer => PointerDown || Drag || PointerUp;

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, t => new ComponentHooks
    {
        Update = Overrides(t, nameof(Component.Update)),
        FixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
        LateUpdate = Overrides(t, nameof(Component.LateUpdate)),
        PointerDown = Overrides(t, nameof(Component.OnPointerDown), PointerParameter),
        Drag = Overrides(t, nameof(Component.OnDrag), PointerParameter),
        PointerUp = Overrides(t, nameof(Component.OnPointerUp), PointerParameter),
    });

    static readonly Type[] PointerParameter = [typeof(PointerEvent)];

    static bool Overrides(Type type, string name) => Overrides(type, name, Type.EmptyTypes);

    static bool Overrides(Type type, string name, Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
