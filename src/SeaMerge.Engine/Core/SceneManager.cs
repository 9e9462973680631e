namespace SeaMerge.Engine;

/// <summary>
/// Scenes are built in code by builders registered by name. Loading one replaces the current
/// scene at the end of the frame; objects marked to survive scene loads stay.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    readonly Runtime runtime;
    readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    readonly Queue<SceneLoad> requests = new();
    Scene? building;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene(PersistentSceneName);
        ActiveScene = new Scene("");
    }

    public Scene ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene.Name;

    internal Scene Persistent { get; }

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    /// <summary>Registers the builder of a scene; it creates the scene's objects when the scene loads.</summary>
    public void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        builders[name] = build;
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public IReadOnlyCollection<string> RegisteredNames => builders.Keys;

    /// <summary>
    /// A scene is about to be built: the one it replaces is gone, nothing of the new one is made yet
    /// (a recording of the scene starts from here).
    /// </summary>
    public event Action<string>? Building;

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public SceneLoad LoadScene(string name)
    {
        var load = new SceneLoad(name);
        requests.Enqueue(load);
        return load;
    }

    /// <summary>Loads a scene at once (used when the app boots, before the first frame).</summary>
    public bool LoadSceneNow(string name)
    {
        var load = new SceneLoad(name);
        Perform(load);
        return load.Succeeded;
    }

    /// <summary>While set, the scenes asked for wait (a run fed from a recording that has ended keeps its last scene).</summary>
    public bool HoldsLoads { get; set; }

    internal void ProcessRequests()
    {
        while (requests.Count > 0 && !HoldsLoads)
            Perform(requests.Dequeue());
    }

    void Perform(SceneLoad load)
    {
        if (!builders.TryGetValue(load.SceneName, out var build))
        {
            Log.Error($"Scene '{load.SceneName}' is not registered; the current scene '{ActiveScene.Name}' stays.");
            load.Complete(false);
            return;
        }
        var old = ActiveScene;
        foreach (var root in old.RootObjects.ToArray())
            runtime.Lifecycle.DestroyNow(root);
        runtime.Physics.RenewIfEmpty();
        Building?.Invoke(load.SceneName);
        var scene = new Scene(load.SceneName);
        ActiveScene = scene;
        building = scene;
        try
        {
            using (runtime.Lifecycle.BeginConstruction())
                build();
        }
        catch (Exception e)
        {
            building = null;
            runtime.Report(null, e);
            load.Complete(false);
            return;
        }
        building = null;
        // The first load replaces only the unnamed empty scene the runtime starts with.
        bool replaced = old.Name.Length > 0;
        if (replaced && runtime.Options.CollectGarbageOnSceneChange)
            ReleaseOldScene();
        load.Complete(true);
    }

    /// <summary>
    /// The replaced scene's objects are garbage now, and so are the pictures the window keeps for
    /// them: one full collection, handing the freed memory back, keeps a long session's memory where
    /// it was (a scene change is a moment of loading anyway, and this takes a few milliseconds).
    /// </summary>
    static void ReleaseOldScene() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    internal void MakePersistent(GameObject root)
    {
        if (root.Scene == Persistent)
            return;
        root.Scene?.RemoveRoot(root);
        root.SetSceneRecursive(Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Every root object of the loaded scenes: the active one, then the persistent one.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in ActiveScene.RootObjects.ToArray())
            yield return r;
        foreach (var r in Persistent.RootObjects.ToArray())
            yield return r;
    }

    internal GameObject? Find(string name)
    {
        foreach (var root in AllRoots())
        {
            var found = FindActive(root, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    static GameObject? FindActive(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy)
            return null;
        if (go.Name == name)
            return go;
        foreach (var child in go.Transform.ChildList)
        {
            var found = FindActive(child.GameObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of a type in the loaded scenes.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in AllRoots())
            results.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return results;
    }

    internal void UnloadAll()
    {
        requests.Clear();
        foreach (var root in ActiveScene.RootObjects.ToArray())
            runtime.Lifecycle.DestroyNow(root);
        foreach (var root in Persistent.RootObjects.ToArray())
            runtime.Lifecycle.DestroyNow(root);
    }
}
