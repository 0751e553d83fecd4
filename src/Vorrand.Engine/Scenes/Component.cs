using System.Collections;
using Vorrand.Engine.Routines;

namespace Vorrand.Engine.Scenes;

/// <summary>
/// Behaviour attached to a game object. Life cycle: Awake (first time the object is active), OnEnable,
/// Start (before the first update), Update / FixedUpdate / LateUpdate while active and enabled,
/// OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool IsAwake;
    internal bool IsStarted;
    internal bool IsOn;
    internal bool IsPendingStart;
    internal bool IsDestroying;
    internal bool IsDestroyedFlag;
    internal int RoutineCount;
    internal int UpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>True once the component has been destroyed (at the end of the frame of its Destroy call).</summary>
    public bool IsDestroyed => IsDestroyedFlag;

    /// <summary>Enabled components receive OnEnable and the update calls while their object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_gameObject == null || !IsAwake || IsDestroyedFlag)
                return;
            if (value && _gameObject.ActiveInHierarchy)
                Lifecycle.Enable(this);
            else if (!value)
                Lifecycle.Disable(this);
        }
    }

    /// <summary>Active in the hierarchy, enabled and not destroyed: OnEnable has run and OnDisable has not.</summary>
    public bool IsActiveAndEnabled => IsOn;

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    internal void SetEnabledSilently(bool value) => _enabled = value;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Starts a routine owned by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineRunner.Start(this, routine);

    /// <summary>Ends a routine of this component; a finished or foreign routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
            routine.Stop();
    }

    /// <summary>Ends every routine of this component.</summary>
    public void StopAllRoutines() => RoutineRunner.StopAll(this);

    /// <summary>Destroys an object or component at the end of the frame.</summary>
    protected static void Destroy(GameObject? gameObject) => GameObject.Destroy(gameObject);

    /// <inheritdoc cref="Destroy(GameObject?)"/>
    protected static void Destroy(Component? component) => GameObject.Destroy(component);

    protected static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        GameObject.Instantiate(template, parent);

    protected static T Instantiate<T>(T template, Transform? parent = null) where T : Component =>
        GameObject.Instantiate(template, parent);

    protected static void DontDestroyOnLoad(GameObject gameObject) => SceneManager.DontDestroyOnLoad(gameObject);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called on the copy after <see cref="GameObject.Instantiate"/> copied the fields, before Awake.</summary>
    protected virtual void OnCloned(Component template) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnCloned(Component template) => OnCloned(template);

    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
