using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;

namespace Vorrand.Foundation;

/// <summary>
/// Copies of a template component handed out and taken back, first-in-first-out or last-in-first-out.
/// An empty pool grows by one copy per request; idle copies are never destroyed.
/// </summary>
public class ObjectPool<T> where T : Component, IPoolable<T>
{
    private readonly Action<T>? _pullObject;
    private readonly Action<T>? _pushObject;
    private readonly Queue<T> _pooledQueueObjects = new();
    private readonly Stack<T> _pooledStackObjects = new();
    private readonly T _template;
    private readonly Action<T> _returnAction;
    public Transform? parent;
    public bool isStack;
    public bool withIndex;
    private int _totalSpawn;

    public ObjectPool(bool isStack, T template, Transform? parent, int numToSpawn, bool withIndex,
        Action<T>? pullObject = null, Action<T>? pushObject = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        this.isStack = isStack;
        _template = template;
        this.parent = parent;
        this.withIndex = withIndex;
        _pullObject = pullObject;
        _pushObject = pushObject;
        _returnAction = Push;
        Spawn(numToSpawn, parent);
    }

    /// <summary>Idle objects waiting in the store in use.</summary>
    public int PooledCount => isStack ? _pooledStackObjects.Count : _pooledQueueObjects.Count;

    /// <summary>Copies made so far.</summary>
    public int TotalSpawn => _totalSpawn;

    /// <summary>Hands out an idle object, or a new copy when none is left.</summary>
    public virtual T Pull()
    {
        var t = TakeIdle();
        if (t == null)
        {
            t = Copy(parent);
            int number = _totalSpawn;
            if (withIndex)
                t.GameObject.Name = $"{_template.GameObject.Name}{number}";
            _totalSpawn++;
            Log.Info($"Ad Item {number}");
        }
        t.GameObject.SetActive(true);
        t.Initialize(_returnAction);
        _pullObject?.Invoke(t);
        return t;
    }

    /// <summary>Hands out an object and returns its game object.</summary>
    public GameObject PullGameObject() => Pull().GameObject;

    /// <summary>Takes an object back: stores it, tells the push callback, deactivates it.</summary>
    public virtual void Push(T t)
    {
        if (t.IsDestroyed || t.GameObject.IsDestroying)
            return; // its scene is going away; a dead copy must never be handed out again
        AddObject(t);
        _pushObject?.Invoke(t);
        t.GameObject.SetActive(false);
    }

    /// <summary>Makes <paramref name="number"/> idle copies under <paramref name="under"/>.</summary>
    public void Spawn(int number, Transform? under)
    {
        for (int i = 0; i < number; i++)
        {
            var t = Copy(under);
            if (withIndex)
                t.GameObject.Name = $"{_template.GameObject.Name}{i}";
            _totalSpawn++;
            AddObject(t);
            t.GameObject.SetActive(false);
        }
    }

    public void AddObject(T t)
    {
        if (isStack)
            _pooledStackObjects.Push(t);
        else
            _pooledQueueObjects.Enqueue(t);
    }

    private T? TakeIdle()
    {
        while (PooledCount > 0)
        {
            var t = isStack ? _pooledStackObjects.Pop() : _pooledQueueObjects.Dequeue();
            if (!t.IsDestroyed && !t.GameObject.IsDestroying)
                return t;
        }
        return null;
    }

    private T Copy(Transform? under)
    {
        var copy = GameObject.Instantiate(_template, under);
        copy.GameObject.Name = _template.GameObject.Name;
        return copy;
    }
}
