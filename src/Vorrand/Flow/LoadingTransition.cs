using System.Collections;
using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Screens;

namespace Vorrand.Flow;

/// <summary>
/// The full-screen cover over every scene change: a dark cover with a round opening that closes (cover) and
/// opens again (uncover). "_Scale" is the opening's size: 7 fully open, 0 closed.
/// </summary>
public sealed partial class LoadingTransition : Singleton<LoadingTransition>
{
    public const string ScaleProperty = "_Scale";
    public const float OpenScale = 7f;
    public const float ClosedScale = 0f;

    /// <summary>The dark panels around the opening.</summary>
    public RectTransform? content;

    /// <summary>The cut-out: dark corners around a transparent disc, sized by "_Scale".</summary>
    public RectTransform? coutOut;

    /// <summary>The four panels inside <see cref="content"/> that fill what the cut-out does not: top, bottom, left, right.</summary>
    public RectTransform?[] panels = new RectTransform?[4];

    /// <summary>Duration of the next tween.</summary>
    public float time = 0.5f;

    private float _delay = 1f;
    private float _scale = OpenScale;
    private Tween? _scaleTween;
    private Action<float>? _setScale;

    /// <summary>The current "_Scale" value.</summary>
    public float Scale => _scale;

    /// <summary>Start delay of the next tween.</summary>
    public float Delay => _delay;

    /// <summary>True while the cover objects are shown.</summary>
    public bool IsShown => content != null && content.GameObject.ActiveSelf;

    /// <summary>The running tween, if any.</summary>
    public Tween? ScaleTween => _scaleTween is { IsActive: true } ? _scaleTween : null;

    /// <summary>Cover from the current opening, then <paramref name="onComplete"/>.</summary>
    public void AnimateIn(float value, float delay, Action? onComplete)
    {
        Store(value, delay);
        AnimateScale(ClosedScale, _scale, time, Ease.InOutQuad, onComplete);
    }

    /// <summary>Uncover from the current opening, then <paramref name="onComplete"/>.</summary>
    public void AnimateOut(float value, float delay, Action? onComplete)
    {
        Store(value, delay);
        AnimateScale(OpenScale, _scale, time, Ease.InOutQuad, onComplete);
    }

    /// <summary>Jump to fully open and cover, then <paramref name="onComplete"/>.</summary>
    public void AnimationIn(float inValue, float inDealy, Action? onComplete)
    {
        Store(inValue, inDealy);
        Cover(onComplete);
    }

    /// <summary>Jump to closed, uncover, then hide the cover objects.</summary>
    public void AnimationOut(float outValue, float outDelay)
    {
        Store(outValue, outDelay);
        Uncover();
    }

    /// <summary>Cover; <paramref name="onComplete"/>; load scene <paramref name="level"/>; uncover once it is loaded.</summary>
    public void LevelAnimation(int level, float inValue, float inDealy, float outValue, float outDelay, Action? onComplete)
    {
        if (RefusedWhileChanging())
            return;
        Store(inValue, inDealy);
        Cover(() =>
        {
            onComplete?.Invoke();
            LoadScene(level, () =>
            {
                Store(outValue, outDelay);
                Uncover();
            });
        });
    }

    /// <summary>Cover; <paramref name="onComplete"/>; load scene <paramref name="level"/>, which uncovers itself.</summary>
    public void LevelInAnimation(int level, float inValue, float inDealy, Action? onComplete)
    {
        if (RefusedWhileChanging())
            return;
        Store(inValue, inDealy);
        Cover(() =>
        {
            onComplete?.Invoke();
            LoadScene(level, null);
        });
    }

    /// <summary>Already covered: load scene <paramref name="level"/> and uncover once it is loaded.</summary>
    public void LevelOutAnimation(int level, float outValue, float outDelay)
    {
        if (RefusedWhileChanging())
            return;
        StopTween();
        SetScale(ClosedScale);
        ShowShoObj();
        LoadScene(level, () =>
        {
            Store(outValue, outDelay);
            Uncover();
        });
    }

    /// <summary>Cover; <paramref name="onComplete"/>; reload the active scene and uncover.</summary>
    public void LevelReloadAnimation(float inValue, float inDealy, float outValue, float outDelay, Action? onComplete)
    {
        if (RefusedWhileChanging())
            return;
        Store(inValue, inDealy);
        Cover(() =>
        {
            onComplete?.Invoke();
            LoadScene(-1, () =>
            {
                Store(outValue, outDelay);
                Uncover();
            });
        });
    }

    /// <summary>Cover; <paramref name="onComplete"/>; reload the active scene, which uncovers itself.</summary>
    public void LevelReloadInAnimation(float inValue, float inDealy, Action? onComplete)
    {
        if (RefusedWhileChanging())
            return;
        Store(inValue, inDealy);
        Cover(() =>
        {
            onComplete?.Invoke();
            LoadScene(-1, null);
        });
    }

    /// <summary>Already covered: load the game scene, hide the overlay's tutorial backdrop and uncover.</summary>
    public void LevelAnimateOut(float outValue, float outDelay)
    {
        if (RefusedWhileChanging())
            return;
        StopTween();
        SetScale(ClosedScale);
        ShowShoObj();
        LoadScene(GameSceneIndex, () =>
        {
            MenuControllerDdl.Instance?.tutBg?.SetActive(false);
            Store(outValue, outDelay);
            Uncover();
        });
    }

    /// <summary>Tweens "_Scale" from <paramref name="fromScale"/> to <paramref name="targetScale"/> after the stored delay; a running tween is stopped without its completion.</summary>
    public void AnimateScale(float targetScale, float fromScale, float duration, Ease easeType, Action? onComplete)
    {
        SetScale(fromScale);
        ShowShoObj();
        StopTween();
        _scaleTween = Tweens.Float(fromScale, targetScale, duration, _setScale ??= SetScale)
            .SetEase(easeType)
            .SetDelay(_delay)
            // Real time: a cover started while the game is paused must still finish.
            .SetUpdate(true)
            .SetTarget(this)
            .OnComplete(onComplete);
    }

    /// <summary>Sets "_Scale" and lays the cover out for it.</summary>
    public void SetScale(float newScale)
    {
        _scale = newScale;
        Layout();
    }

    /// <summary>Shows the cover objects.</summary>
    public void ShowShoObj()
    {
        content?.GameObject.SetActive(true);
        coutOut?.GameObject.SetActive(true);
    }

    /// <summary>Hides the cover objects.</summary>
    public void HideAnimation()
    {
        content?.GameObject.SetActive(false);
        coutOut?.GameObject.SetActive(false);
    }

    private const int GameSceneIndex = 2;

    private void Store(float duration, float delay)
    {
        time = duration;
        _delay = delay;
    }

    private void Cover(Action? onComplete) => AnimateScale(ClosedScale, OpenScale, time, Ease.InOutQuad, onComplete);

    private void Uncover() => AnimateScale(OpenScale, ClosedScale, time, Ease.InOutQuad, HideAnimation);

    private void StopTween()
    {
        if (_scaleTween is { IsActive: true })
            _scaleTween.Kill();
        _scaleTween = null;
    }

    /// <summary>True from the start of a scene load until the new scene is active.</summary>
    public bool IsChangingScene => _loading;

    private bool _loading;
    private int _change;

    // One load at a time: a second one would load twice and open the cover over the wrong scene. Once the new
    // scene is active it may leave again at once (a level without its asset does); that change then owns the cover.
    private bool RefusedWhileChanging()
    {
        if (!_loading)
            return false;
        Log.Warning("[LoadingTransition] a scene change was asked for while a scene loads; ignored");
        return true;
    }

    /// <summary>Loads <paramref name="buildIndex"/> (-1: the active scene again) over the coming frames.</summary>
    private void LoadScene(int buildIndex, Action? loaded)
    {
        if (RefusedWhileChanging())
            return;
        _loading = true;
        StartRoutine(LoadSceneRoutine(buildIndex, loaded, ++_change));
    }

    private Action<SceneLoadOperation>? _loadDone;

    // Cleared as the new scene becomes active, before any of its objects start and perhaps leave again.
    private void LoadDone(SceneLoadOperation operation) => _loading = false;

    private void UncoverNow()
    {
        Store(0.5f, 0f);
        Uncover();
    }

    private IEnumerator LoadSceneRoutine(int buildIndex, Action? loaded, int change)
    {
        yield return null;
        int index = buildIndex < 0 ? SceneManager.ActiveScene.BuildIndex : buildIndex;
        var operation = SceneManager.LoadSceneAsync(index);
        if (operation == null)
        {
            // Never leave the player under a closed cover: open it over the scene we are still in.
            Log.Error($"[LoadingTransition] scene {index} could not be loaded");
            _loading = false;
            UncoverNow();
            yield break;
        }
        operation.Completed += _loadDone ??= LoadDone;
        while (!operation.IsDone)
            yield return null;
        // The new scene draws its first frame in the frame it became active, before any of it has started;
        // one more frame and it has drawn itself whole. Only then may the cover open on it.
        yield return null;
        if (change == _change)
            loaded?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (IsInstance)
            StopTween();
        base.OnDestroy();
    }

    protected override void LateUpdate()
    {
        // The window can change size under a shown cover.
        if (IsShown)
            Layout();
    }
}
