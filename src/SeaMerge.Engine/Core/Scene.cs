namespace SeaMerge.Engine;

/// <summary>A loaded scene: its name and its root objects, in order.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
            roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!roots.Remove(go))
            return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => Name;
}

/// <summary>A scene load under way; it completes at the end of the frame in which it was asked for.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    /// <summary>Raised once, when the load has succeeded or failed; at once if it already has.</summary>
    public event Action<SceneLoad>? Completed
    {
        add
        {
            if (IsDone)
                value?.Invoke(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    event Action<SceneLoad>? completed;

    internal void Complete(bool succeeded)
    {
        IsDone = true;
        Succeeded = succeeded;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
