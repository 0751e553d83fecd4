using System.Numerics;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>
/// The identity card of a spawned object (kind, type id, score, icon, filled in by the spawn) and how it
/// behaves near the hole and under the magnet.
/// </summary>
public sealed class CollectibleTag : Component, ITriggerHandler
{
    /// <summary>Tag of the hole's collider; touching it hands a kinematic object over to physics.</summary>
    public const string HoleTag = "Hole";

    private string _typeId = "collectible";
    private Rigidbody? _body;
    private CompassPointer? _compass;
    private float _maxLinearSpeed;
    private float _maxAngularSpeed;
    private Vector3 _defaultScale = Vector3.One;
    private bool _defaultScaleTaken;
    private bool _inMagnet;
    private int _activeIndex = -1;

    // Every active tag hears the magnet events through one shared subscription: hundreds of objects each
    // adding and removing themselves on the event would copy its listener list every time. The shared
    // handlers are on the bus while at least one tag is active, and the list ends with the run.
    private static readonly List<CollectibleTag> ActiveTags = [];

    static CollectibleTag() => RunState.OnReset(ForgetAll);

    /// <summary>The entry's kind.</summary>
    public CollectibleType Type { get; set; } = CollectibleType.Normal;

    /// <summary>The entry's type id; the HUD counts targets by it.</summary>
    public string TypeId
    {
        get => _typeId;
        set => _typeId = value;
    }

    /// <summary>Growth points this object gives the hole.</summary>
    public int score = 1;

    /// <summary>Sprite name of the entry's icon (or the live-event collectible's picture).</summary>
    public string? icon;

    /// <summary>Set when the object fell into the hole.</summary>
    public bool isCollect;

    /// <summary>Width from above at scale 1, as the object's template knows it; 0 lets the hole measure the colliders.</summary>
    public float baseFootprint;

    /// <summary>The scale the magnet shrinks from and restores to.</summary>
    public Vector3 DefaultScale => _defaultScale;

    /// <summary>Shrunk by the magnet right now.</summary>
    public bool InMagnet => _inMagnet;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        if (_body != null)
        {
            _maxLinearSpeed = _body.MaxLinearSpeed;
            _maxAngularSpeed = _body.MaxAngularSpeed;
            _body.Interpolate = false;
        }
    }

    protected override void Start() => TakeDefaultScale();

    protected override void OnEnable()
    {
        if (ActiveTags.Count == 0)
        {
            EventHandler.OnMagnetStart += MagnetStartAllHandler;
            EventHandler.OnMagnetEnd += MagnetEndAllHandler;
        }
        _activeIndex = ActiveTags.Count;
        ActiveTags.Add(this);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        if (_activeIndex < 0)
            return;
        int last = ActiveTags.Count - 1;
        var moved = ActiveTags[last];
        ActiveTags[_activeIndex] = moved;
        moved._activeIndex = _activeIndex;
        ActiveTags.RemoveAt(last);
        _activeIndex = -1;
        if (ActiveTags.Count == 0)
        {
            EventHandler.OnMagnetStart -= MagnetStartAllHandler;
            EventHandler.OnMagnetEnd -= MagnetEndAllHandler;
        }
    }

    private static void ForgetAll()
    {
        foreach (var tag in ActiveTags)
            tag._activeIndex = -1;
        ActiveTags.Clear();
    }

    private static void MagnetStartAll() => ForEachActive(StartOne);

    private static void MagnetEndAll() => ForEachActive(EndOne);

    private static readonly Action MagnetStartAllHandler = MagnetStartAll;
    private static readonly Action MagnetEndAllHandler = MagnetEndAll;
    private static readonly Action<CollectibleTag> StartOne = tag => tag.OnMagnetStart();
    private static readonly Action<CollectibleTag> EndOne = tag => tag.OnMagnetEnd();

    private static void ForEachActive(Action<CollectibleTag> act)
    {
        for (int i = ActiveTags.Count - 1; i >= 0; i--)
        {
            if (i >= ActiveTags.Count)
                continue;
            var tag = ActiveTags[i];
            // A scene torn down without its disable calls leaves its tags behind.
            if (tag.IsDestroyed)
                tag.OnDisable();
            else
                act(tag);
        }
    }

    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        if (_body is { IsKinematic: true } && other.GameObject.CompareTag(HoleTag))
            _body.IsKinematic = false;
    }

    public void OnMagnetStart()
    {
        if (_body == null)
            return;
        _body.MaxLinearSpeed = 6f;
        _body.MaxAngularSpeed = 7f;
    }

    public void OnMagnetEnd()
    {
        ResetScale();
        if (_body == null)
            return;
        _body.MaxLinearSpeed = _maxLinearSpeed;
        _body.MaxAngularSpeed = _maxAngularSpeed;
    }

    /// <summary>Shrinks the object slowly while the magnet pulls it.</summary>
    public void MagnetScale()
    {
        TakeDefaultScale();
        if (_body != null)
            _body.IsKinematic = false;
        _inMagnet = true;
        Tweens.Kill(Transform);
        Transform.TweenScale(_defaultScale * 0.75f, 2f).SetEase(Ease.Linear);
    }

    /// <summary>Back to the default scale after the magnet let go.</summary>
    public void ResetScale()
    {
        if (!_inMagnet)
            return;
        _inMagnet = false;
        Tweens.Kill(Transform);
        Transform.TweenScale(_defaultScale, 0.2f).SetEase(Ease.InBack);
    }

    /// <summary>Links the compass pointer that shows this object.</summary>
    public void SetCompass(CompassPointer? pointer) => _compass = pointer;

    /// <summary>Hides and unlinks this object's compass pointer, if any.</summary>
    public void RemoveCompass()
    {
        if (_compass == null)
            return;
        _compass.SetTarget(null);
        _compass.Hide();
        _compass = null;
    }

    private void TakeDefaultScale()
    {
        if (_defaultScaleTaken)
            return;
        _defaultScaleTaken = true;
        _defaultScale = Type == CollectibleType.Booster ? Vector3.One : Transform.LocalScale;
    }
}
