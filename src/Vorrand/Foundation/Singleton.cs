using Vorrand.Engine.Scenes;

namespace Vorrand.Foundation;

/// <summary>
/// A component of which one instance lives for the run: the first copy wins and survives scene loads;
/// later copies remove themselves.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The live instance, or null.</summary>
    public static T? Instance { get; private set; }

    /// <summary>Whether the instance survives scene changes (a design-time value).</summary>
    public bool withDoNotDestroy = true;

    /// <summary>True when this copy is the registered instance; a duplicate's own Awake should stop when false.</summary>
    protected bool IsInstance => ReferenceEquals(Instance, this);

    protected override void Awake()
    {
        if (withDoNotDestroy)
        {
            if (Instance == null)
            {
                Instance = (T)this;
                DontDestroyOnLoad(GameObject);
            }
            else if (!ReferenceEquals(Instance, this))
            {
                Destroy(GameObject);
            }
            else
            {
                DontDestroyOnLoad(GameObject);
            }
        }
        else if (Instance == null)
        {
            Instance = (T)this;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
