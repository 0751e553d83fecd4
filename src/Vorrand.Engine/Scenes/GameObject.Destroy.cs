namespace Vorrand.Engine.Scenes;

public sealed partial class GameObject
{
    private static readonly Queue<object> DestroyQueue = new();

    /// <summary>Destroys the object (with its children) at the end of the current frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject == null || gameObject.IsDestroying || gameObject.IsDestroyed)
            return;
        gameObject.IsDestroying = true;
        DestroyQueue.Enqueue(gameObject);
    }

    /// <summary>Removes the component at the end of the current frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroying || component.IsDestroyedFlag)
            return;
        component.IsDestroying = true;
        DestroyQueue.Enqueue(component);
    }

    /// <summary>Destroys at once: OnDisable, then OnDestroy of every woken component, children after parents.</summary>
    public static void DestroyImmediate(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
            return;
        if (gameObject.ActiveInHierarchy)
            gameObject.DeactivateTree();
        gameObject.Transform.DetachForDestroy();
        gameObject.TearDown();
    }

    /// <summary>Destroys every object whose Destroy was called this frame; run by the frame loop.</summary>
    internal static void FlushDestroyQueue()
    {
        while (DestroyQueue.Count > 0)
        {
            switch (DestroyQueue.Dequeue())
            {
                case GameObject go:
                    DestroyImmediate(go);
                    break;
                case Component c when !c.IsDestroyedFlag:
                    Lifecycle.Destroy(c);
                    c.GameObject.RemoveComponent(c);
                    break;
            }
        }
    }

    internal static void ClearDestroyQueue() => DestroyQueue.Clear();

    private void TearDown()
    {
        IsDestroying = true;
        for (int i = 0; i < _components.Count; i++)
            Lifecycle.Destroy(_components[i]);
        KillTweens();
        var children = Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            children[i].GameObject.TearDown();
        IsDestroyed = true;
        Scene = null;
    }

    // A tween must not write into an object that is gone.
    private void KillTweens()
    {
        if (Tweening.Tweens.ActiveCount == 0)
            return;
        Tweening.Tweens.Kill(Transform);
        Tweening.Tweens.Kill(this);
        for (int i = 0; i < _components.Count; i++)
            Tweening.Tweens.Kill(_components[i]);
    }
}
