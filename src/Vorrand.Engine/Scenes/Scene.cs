namespace Vorrand.Engine.Scenes;

/// <summary>A set of root objects loaded together; addressed by build index and name.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The index the scene was registered under; -1 for the start-up and persistent scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>Objects of a scene wake only once it is loaded.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int IndexOfRoot(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (!_roots.Remove(gameObject))
            return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }

    /// <summary>Wakes every root tree; called when the scene becomes loaded.</summary>
    internal void ActivateRoots()
    {
        // A root that moves itself to the persistent scene as it wakes (a run-long singleton) leaves the list:
        // walk a copy so the root after it is not skipped.
        var roots = _roots.ToArray();
        for (int i = 0; i < roots.Length; i++)
        {
            var root = roots[i];
            if (root.Scene == this && root.ActiveSelf && !root.IsDestroyed)
                root.ActivateTree();
        }
    }

    /// <summary>Destroys every root object at once.</summary>
    internal void DestroyAll()
    {
        while (_roots.Count > 0)
            GameObject.DestroyImmediate(_roots[^1]);
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
