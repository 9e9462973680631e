/*
 * Keeps a scene object's components, its scene and its cached active state in step with its place
 * in the transform tree. A new object either registers as a root of the scene for new objects or
 * takes its parent's scene. Switching an object or moving it ends in RefreshActivation, which
 * recomputes the cached state, passes each component to the runtime's Lifecycle and then descends
 * to the children. Lookups search the component list in the order of attachment and walk the tree
 * through the transforms. Destroying is only requested here; Lifecycle receives the request.
 */
using System.Buffers;
using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>A scene object: a name, a tag, a physics layer, a transform and components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = new();
    bool activeSelf = true;
    int layer;

    /// <summary>Creates an object at the root of the scene being built or played, or under parent.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool ui = false)
    {
        Name = name;
        // The kind of transform is settled here for good, so RectTransform stays null on an object
        // made without ui.
        Transform = ui ? new RectTransform(this) : new Transform(this);
        var runtime = Runtime.Current;
        CreationIndex = runtime.NextCreationIndex();
        if (parent is null)
        {
            Scene = runtime.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        else
        {
            Scene = parent.GameObject.Scene;
            Transform.AttachTo(parent, worldPositionStays: false);
        }
        // Needs the parent link made above. It is set directly because there are no components or
        // children to tell yet.
        ActiveInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>A UI object with a layout rectangle, under parent.</summary>
    public static GameObject CreateUI(string name, Transform parent) => new(name, parent, ui: true);

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer 0–31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), "Layers run from 0 to 31.");
            if (layer == value)
                return;
            // Stored before the event is raised, so a handler that reads Layer gets the new value.
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Cached result of the object's own switch and its parent's cached state: a child with
    /// ActiveSelf true under an inactive parent has false here.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    internal long CreationIndex { get; }

    /// <summary>Raised when the layer changes, so colliders can refilter.</summary>
    internal event Action<GameObject>? LayerChanged;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        // Under an inactive parent only this flag changes: the refresh finds the same result and
        // tells no component. The choice takes effect when the parent becomes active.
        activeSelf = value;
        RefreshActivation();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // A type without a public parameterless constructor passes this check and fails in
        // CreateInstance instead.
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type} is not a component.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    void Attach(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        // The component's constructor has already run by now, so code there cannot use Transform,
        // Name or Tag, which all read this reference.
        component.GameObject = this;
        component.Hooks = ComponentHooks.For(component.GetType());
        components.Add(component);
        // Comes last, so that during this call the component already has its object and hooks and
        // can be found by GetComponent.
        Runtime.Current.Lifecycle.Added(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>
    /// T may be an interface as well as a component class. With several matches the first in the
    /// list wins, and one whose destruction is only requested is still found.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On a false return the out value is null, although its type does not say so.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to results without clearing it, which lets CollectInChildren gather a whole tree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed)
                results.Add(t);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch. Only the object's state counts:
        // a disabled component on an active object is still found.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.GameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and takes no account of active state.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the object (and its children) at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject is not null)
            Runtime.Current.Lifecycle.RequestDestroy(gameObject);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is not null)
            Runtime.Current.Lifecycle.RequestDestroy(component);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        // Climbs to the topmost ancestor, so passing a child keeps the entire tree it belongs to.
        var root = gameObject;
        while (root.Transform.Parent is not null)
            root = root.Transform.Parent.GameObject;
        Runtime.Current.Scenes.MakePersistent(root);
    }

    /// <summary>A copy of a template at a position, made under parent.</summary>
    public static GameObject Instantiate(Prefab template, Vector3 position, float rotation = 0, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    public static GameObject Instantiate(Prefab template, Transform? parent = null) => template.Instantiate(parent);

    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.Find(name);

    internal void ChangeParent(Transform? newParent, bool worldPositionStays)
    {
        // Tested before anything changes, so a refused move leaves the tree intact. A cycle would
        // make the recursive walks endless.
        if (newParent is not null && newParent.IsChildOf(Transform))
            throw new InvalidOperationException($"'{newParent.GameObject.Name}' is inside '{Name}' and cannot become its parent.");
        // Must run before AttachTo, while Parent still shows whether the object was a root.
        if (Transform.Parent is null)
            Scene?.RemoveRoot(this);
        Transform.AttachTo(newParent, worldPositionStays);
        // An object detached to the root stays in its current scene; under a new parent, its whole
        // branch takes over that parent's scene.
        if (newParent is null)
            Scene?.AddRoot(this);
        else
            SetSceneRecursive(newParent.GameObject.Scene);
        RefreshActivation();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList)
            child.GameObject.SetSceneRecursive(scene);
    }

    /// <summary>
    /// Reads the parent's cached value, so a parent has to be refreshed before its children.
    /// </summary>
    bool ComputeActiveInHierarchy() =>
        activeSelf && !IsDestroyed && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    internal void RefreshActivation()
    {
        bool now = ComputeActiveInHierarchy();
        // Children depend on this object only through this value, so an unchanged result ends the
        // walk. For example, a child switched off itself stays inactive when its parent comes on,
        // and its branch is left alone.
        if (now == ActiveInHierarchy)
            return;
        // Updated before the components are told, so their hooks already see the new state.
        ActiveInHierarchy = now;
        var lifecycle = Runtime.Current.Lifecycle;
        // Components may add or remove components while being told, and children may move: walk copies.
        var componentCopy = ArrayPool<Component>.Shared.Rent(components.Count);
        // A rented array may be longer than asked for, so the loop needs the real count.
        int componentCount = components.Count;
        components.CopyTo(componentCopy);
        try
        {
            for (int i = 0; i < componentCount; i++)
                lifecycle.Sync(componentCopy[i]);
        }
        finally
        {
            // Clearing stops the shared pool from keeping the components alive; the finally block
            // returns the array even if a hook throws.
            ArrayPool<Component>.Shared.Return(componentCopy, clearArray: true);
        }
        if (!now)
            lifecycle.ObjectDeactivated(this);
        // Read after the components were told, so children they added or moved in are included.
        var children = Transform.ChildList;
        if (children.Count == 0)
            return;
        var childCopy = ArrayPool<Transform>.Shared.Rent(children.Count);
        int childCount = children.Count;
        children.CopyTo(childCopy);
        try
        {
            // A child moved elsewhere during this loop is still visited, but its state is computed
            // from its parent at that moment.
            for (int i = 0; i < childCount; i++)
                childCopy[i].GameObject.RefreshActivation();
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(childCopy, clearArray: true);
        }
    }

    public override string ToString() => Name;
}
