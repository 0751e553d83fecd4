namespace Vorrand.Foundation;

/// <summary>A pooled component: it is handed the action that gives it back.</summary>
public interface IPoolable<out T>
{
    void Initialize(Action<T> returnAction);

    void ReturnToPool();
}
