namespace Vorrand.Engine.Scenes;

/// <summary>A named node of a scene: tag, layer, active flag, a transform with children, and components.</summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object at the root of the scene being built or the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, SceneManager.CreationScene) { }

    /// <summary>Creates an object under a parent (in the parent's scene).</summary>
    public GameObject(string name, Transform parent) : this(name, (Scene?)null)
    {
        Transform.SetParent(parent, worldPositionStays: false);
    }

    private GameObject(string name, Scene? scene, bool isUi = false)
    {
        Name = name;
        Transform = isUi ? new UI.RectTransform(this) : new Transform(this);
        Scene = scene;
        scene?.AddRoot(this);
    }

    /// <summary>A template object outside every scene: never active, only copied by <see cref="Instantiate"/>.</summary>
    public static GameObject CreateTemplate(string name) => new(name, (Scene?)null);

    /// <summary>A screen element: an object whose transform is a <see cref="UI.RectTransform"/>, under a parent or at the root.</summary>
    public static GameObject CreateUi(string name, Transform? parent = null)
    {
        if (parent == null)
            return new GameObject(name, SceneManager.CreationScene, isUi: true);
        var go = new GameObject(name, null, isUi: true);
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>A screen-element template outside every scene (rows of lists, popups copied at run time).</summary>
    public static GameObject CreateUiTemplate(string name) => new(name, null, isUi: true);

    /// <summary>The transform as a rectangle; null for objects that are not screen elements.</summary>
    public UI.RectTransform? RectTransform => Transform as UI.RectTransform;

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; null for templates.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every ancestor active, and in a loaded scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf)
                    return false;
            return Scene is { IsLoaded: true };
        }
    }

    /// <summary>Set by <see cref="Destroy(GameObject?)"/>; the object goes at the end of the frame.</summary>
    public bool IsDestroying { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object; components get OnEnable / OnDisable as the hierarchy changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        bool was = ActiveInHierarchy;
        _activeSelf = value;
        Transform.OnActiveSelfChanged();
        OnHierarchyActiveChanged(was);
    }

    /// <summary>Adds a component; it wakes at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
            Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyedFlag)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Appends every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyedFlag)
                results.Add(t);
    }

    /// <summary>The first T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is { IsLoaded: true })
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!includeInactive && !child._activeSelf)
                continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Appends every T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first active object with this name in any loaded scene.</summary>
    public static GameObject? Find(string name) => SceneManager.FindInLoadedScenes(o => o.Name == name);

    /// <summary>The first active object with this tag in any loaded scene.</summary>
    public static GameObject? FindWithTag(string tag) => SceneManager.FindInLoadedScenes(o => o.CompareTag(tag));

    public override string ToString() => Name;

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.SetSceneRecursive(scene);
    }

    /// <summary>Brings components in line after something changed whether this object is active in the hierarchy.</summary>
    internal void OnHierarchyActiveChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive)
            return;
        if (now)
            ActivateTree();
        else
            DeactivateTree();
    }

    /// <summary>Wakes and enables this object's components, then its active children's.</summary>
    internal void ActivateTree()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (!ActiveInHierarchy)
                return; // a hook switched the object off again
            Lifecycle.Activate(_components[i]);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child._activeSelf && !child.IsDestroyed)
                child.ActivateTree();
        }
    }

    internal void DeactivateTree()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            Lifecycle.Disable(c);
            Routines.RoutineRunner.StopAll(c);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child._activeSelf)
                child.DeactivateTree();
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);
}
