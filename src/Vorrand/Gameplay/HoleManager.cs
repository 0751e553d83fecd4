using System.Numerics;
using Vorrand.Config;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Foundation;

namespace Vorrand.Gameplay;

/// <summary>
/// The player's hole: swallows what falls into its trigger (by tag), fills the growth bar, grows by stages
/// with a scale tween, lifts the follow camera and speeds up with each stage.
/// </summary>
public sealed partial class HoleManager : Component, ILevelHole
{
    // Scene references, set by the game scene builder.
    public Transform? player;
    public Image? _barFillImage;
    public Text? _progressText;
    public Transform? _holeObject;
    public Transform? holePipe;

    /// <summary>The shaft's look; it takes the selected skin's colour.</summary>
    public GroundOpening? holePipeMesh;

    /// <summary>Shaft colour per skin index.</summary>
    public List<Color> depthMat = [];

    public GameObject? _magnet;
    public ParticleEmitter? _sizeIncreaseVFX;
    public ParticleEmitter? _magnetVFX;
    public Transform? skinTransform;
    public Transform? moveObjectPos;
    public GameObject? arrow;

    public float moveSpeed = 3f;
    public float _speed = 3f;
    public Vector3 _size;
    public float _pipeSize;
    public Vector3 _followOffset;
    public float _fillDuration = 0.5f;
    public float _scaleDuration = 0.3f;
    public List<int> requiredFillsPerStage = [.. HoleTuning.RequiredFillsPerStage];
    public float growthRate = 0.3f;
    public float speedGrowthRate = 0.3f;
    public CameraRig? virtualCamera;
    public float _cameraYOffsetPerGrowth = 0.5f;
    public float _cameraZOffsetPerGrowth = -0.5f;
    public float _cameraTweenDuration = 0.4f;
    public int boosterAddTime = 10;
    public int[] boosterHoleSizePercentage = [50];
    public ParticleEmitter? bombParticle;
    public SkeletonAnimation? skeletonGraphic;

    /// <summary>The remotely tunable values; the defaults when none is given.</summary>
    public RcScriptable? rcScriptable;

    private CameraRig? _transposer;
    private Tween? _cameraOffsetTween;
    private Tween? _fillTween;
    private Tween? _scaleTween;
    private Tween? _pipeTween;
    public int _growthCount;
    public int _currentFills;
    public int _requiredFills;
    public bool isHoleSizeActive;

    private readonly Action _startMagnet;
    private readonly Action _stopMagnet;
    private readonly Action _scaleEnded;

    public HoleManager()
    {
        _startMagnet = StartMagnetEffect;
        _stopMagnet = StopMagnetEffect;
        _scaleEnded = ScaleEnded;
    }

    Transform ILevelHole.Player => player ?? Transform;
    Transform ILevelHole.SkinTransform => skinTransform ?? Transform;
    Transform ILevelHole.Arrow => arrow?.Transform ?? Transform;
    Transform ILevelHole.MoveObjectPos => moveObjectPos ?? Transform;

    /// <summary>Stages completed so far.</summary>
    public int GrowthCount => _growthCount;

    protected override void Awake() => _transposer = virtualCamera;

    protected override void OnEnable()
    {
        var rc = rcScriptable ?? new RcScriptable();
        if (_holeObject != null && rc.HoleDefaultSize.TryGetValue(GameData.CurrentLevel, out float start) && float.IsFinite(start) && start > 0f)
        {
            var s = _holeObject.LocalScale;
            _holeObject.LocalScale = new Vector3(start, s.Y, start);
        }
        _size = _holeObject?.LocalScale ?? Vector3.One;
        _pipeSize = holePipe?.LocalScale.Y ?? 1f;
        _followOffset = _transposer?.FollowOffset ?? Vector3.Zero;
        growthRate = rc.holeSizeIncrease;
        speedGrowthRate = rc.holeMoveSpeed;
        HoleScale(_size, _followOffset, false, null);

        if (_barFillImage != null)
            _barFillImage.FillAmount = 0f;
        _currentFills = 0;
        if (rc.holeSizeFill is { Count: > 0 } fills)
            requiredFillsPerStage = [.. fills];
        _requiredFills = GetRequiredFills();
        UpdateSizeText();

        EventHandler.OnMagnetStart += _startMagnet;
        EventHandler.OnMagnetEnd += _stopMagnet;
    }

    protected override void OnDisable()
    {
        EventHandler.OnMagnetStart -= _startMagnet;
        EventHandler.OnMagnetEnd -= _stopMagnet;
    }

    /// <summary>Shows the skin picture and gives the shaft the skin's colour.</summary>
    public void SetSkin(string? skinSprite)
    {
        if (skinTransform?.GameObject.GetComponent<Image>() is { } image && skinSprite != null)
            image.Sprite = skinSprite;
        if (holePipeMesh != null && depthMat.Count > 0)
        {
            int skin = GameData.SelectedSkin;
            holePipeMesh.ShaftTopColor = depthMat[skin >= 0 && skin < depthMat.Count ? skin : 0];
        }
    }

    /// <summary>The hole's scale right now (mid-tween included).</summary>
    public Vector3 GetHoleScale() => _holeObject?.LocalScale ?? Vector3.One;

    public void StartMagnetEffect()
    {
        _magnetVFX?.Play();
        _magnet?.SetActive(true);
    }

    public void StopMagnetEffect()
    {
        _magnetVFX?.Stop();
        _magnet?.SetActive(false);
    }

    private void UpdateSizeText()
    {
        // Only a new stage changes the text; most eaten objects do not.
        if (_progressText == null || _shownSize == _growthCount + 1)
            return;
        _shownSize = _growthCount + 1;
        _progressText.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Size {0}", _shownSize);
    }

    private int _shownSize;

    private void ScaleEnded()
    {
        _pendingComplete?.Invoke();
        _pendingComplete = null;
        BaseGameplayManager.Instance?.UpdateRaycastDistance();
    }

    private Action? _pendingComplete;
}
