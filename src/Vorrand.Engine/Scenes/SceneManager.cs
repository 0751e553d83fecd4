using Vorrand.Engine.Platform;

namespace Vorrand.Engine.Scenes;

/// <summary>Registered scenes by build index, the active scene, loading that replaces it, and objects kept across loads.</summary>
public static class SceneManager
{
    private static readonly Dictionary<int, SceneDefinition> Definitions = [];
    private static readonly List<SceneLoadOperation> Loading = [];
    private static Scene? _building;

    /// <summary>The scene whose objects are updated and where new objects go.</summary>
    public static Scene ActiveScene { get; private set; } = NewStartScene();

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public static Scene PersistentScene { get; private set; } = NewPersistentScene();

    /// <summary>Raised after a loaded scene became active; cleared with the game's events (see <see cref="Hosting.RunState"/>).</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Where new root objects go: the scene being built, else the active scene.</summary>
    internal static Scene CreationScene => _building ?? ActiveScene;

    /// <summary>True while a load is under way.</summary>
    public static bool IsLoading => Loading.Count > 0;

    public static void Register(SceneDefinition definition) => Definitions[definition.BuildIndex] = definition;

    public static bool IsRegistered(int buildIndex) => Definitions.ContainsKey(buildIndex);

    public static SceneDefinition? Find(string name) => Definitions.Values.FirstOrDefault(d => d.Name == name);

    /// <summary>Replaces the active scene with a freshly built one at the end of the current frame.</summary>
    public static SceneLoadOperation? LoadScene(int buildIndex) => LoadSceneAsync(buildIndex);

    /// <summary>Starts building the scene over the coming frames; it replaces the active scene when done.</summary>
    public static SceneLoadOperation? LoadSceneAsync(int buildIndex)
    {
        if (!Definitions.TryGetValue(buildIndex, out var definition))
        {
            Log.Error($"Scene with build index {buildIndex} is not registered.");
            return null;
        }
        var operation = new SceneLoadOperation(definition, new Scene(definition.Name, buildIndex));
        Loading.Add(operation);
        return operation;
    }

    /// <summary>Moves a root object (with its children) into the persistent scene.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        if (gameObject.Transform.Parent != null)
            gameObject.Transform.SetParent(null);
        if (gameObject.Scene == PersistentScene)
            return;
        bool was = gameObject.ActiveInHierarchy;
        gameObject.Scene?.RemoveRoot(gameObject);
        gameObject.SetSceneRecursive(PersistentScene);
        PersistentScene.AddRoot(gameObject);
        gameObject.OnHierarchyActiveChanged(was);
    }

    /// <summary>Advances every load by one frame; run by the frame loop.</summary>
    internal static void AdvanceLoads()
    {
        for (int i = 0; i < Loading.Count; i++)
        {
            if (Loading[i].Advance())
            {
                Loading.RemoveAt(i);
                i--;
            }
        }
    }

    internal static T RunBuilder<T>(SceneLoadOperation operation, Func<T> step)
    {
        var previous = _building;
        _building = operation.Scene;
        try
        {
            return step();
        }
        finally
        {
            _building = previous;
        }
    }

    internal static void Activate(SceneLoadOperation operation)
    {
        var old = ActiveScene;
        old.DestroyAll();
        old.IsLoaded = false;
        // Loads queued behind this one were for the scene being replaced; the newest request wins.
        ActiveScene = operation.Scene;
        operation.Scene.IsLoaded = true;
        operation.Scene.ActivateRoots();
        Log.Info($"Scene loaded: {operation.Scene}");
        SceneLoaded?.Invoke(operation.Scene);
    }

    internal static GameObject? FindInLoadedScenes(Func<GameObject, bool> match) =>
        FindIn(ActiveScene.RootObjects, match) ?? FindIn(PersistentScene.RootObjects, match);

    private static GameObject? FindIn(IReadOnlyList<GameObject> roots, Func<GameObject, bool> match)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindIn(roots[i], match);
            if (found != null)
                return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject gameObject, Func<GameObject, bool> match)
    {
        if (!gameObject.ActiveInHierarchy)
            return null;
        if (match(gameObject))
            return gameObject;
        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i].GameObject, match);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Destroys every object and forgets every load and registration (a new host, a test).</summary>
    internal static void Reset(bool keepDefinitions = false)
    {
        ActiveScene.DestroyAll();
        PersistentScene.DestroyAll();
        Loading.Clear();
        _building = null;
        if (!keepDefinitions)
            Definitions.Clear();
        ActiveScene = NewStartScene();
        PersistentScene = NewPersistentScene();
    }

    private static Scene NewStartScene() => new("Start", -1) { IsLoaded = true };

    private static Scene NewPersistentScene() => new("DontDestroyOnLoad", -1) { IsLoaded = true };
}
