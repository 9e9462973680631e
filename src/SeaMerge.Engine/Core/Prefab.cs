using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// A template for scene objects: a builder that fills a fresh object. Copies are woken only once
/// fully built, so the builder can set fields that Awake relies on.
/// </summary>
public sealed class Prefab
{
    readonly Action<GameObject> build;

    public Prefab(string name, Action<GameObject> build, bool ui = false)
    {
        Name = name;
        this.build = build;
        IsUi = ui;
    }

    public string Name { get; }

    /// <summary>Copies are UI objects, with a layout rectangle.</summary>
    public bool IsUi { get; }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(null, 0, parent);

    public GameObject Instantiate(Vector3? position, float rotation, Transform? parent)
    {
        var lifecycle = Runtime.Current.Lifecycle;
        using (lifecycle.BeginConstruction())
        {
            var go = new GameObject(Name, parent, IsUi);
            build(go);
            if (position is { } p)
                go.Transform.Position = p;
            if (rotation != 0)
                go.Transform.Rotation = rotation;
            return go;
        }
    }

    public override string ToString() => Name;
}
