using Vorrand.Engine.Scenes;
using Vorrand.Foundation;

namespace Vorrand.Gameplay;

/// <summary>A pool of floating texts for the level scene; the level manager keeps its own, so none take from it yet.</summary>
public sealed class ObjectPoolHandler : Singleton<ObjectPoolHandler>
{
    private const int PoolSize = 20;

    public PoolObject? _floatingTextPrefab;
    public Transform? _floatingTextParent;

    /// <summary>First-in-first-out texts, made when the handler is created.</summary>
    public ObjectPool<PoolObject>? FloatingTextPool { get; private set; }

    public ObjectPoolHandler() => withDoNotDestroy = false;

    protected override void Awake()
    {
        base.Awake();
        if (IsInstance && _floatingTextPrefab != null)
            FloatingTextPool = new ObjectPool<PoolObject>(false, _floatingTextPrefab, _floatingTextParent, PoolSize, false);
    }
}
