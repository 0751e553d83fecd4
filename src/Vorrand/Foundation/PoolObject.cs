using Vorrand.Engine.Scenes;

namespace Vorrand.Foundation;

/// <summary>Goes back to its pool when its object is deactivated or <see cref="ReturnToPool"/> is called.</summary>
public class PoolObject : Component, IPoolable<PoolObject>
{
    private Action<PoolObject>? _returnToPool;

    public void Initialize(Action<PoolObject> returnAction) => _returnToPool = returnAction;

    public void ReturnToPool() => GiveBack();

    protected override void OnDisable() => GiveBack();

    // The action is used once per hand-out: the pool deactivates the object while taking it back,
    // which would otherwise hand the same object back a second time.
    private void GiveBack()
    {
        var action = _returnToPool;
        _returnToPool = null;
        action?.Invoke(this);
    }
}
