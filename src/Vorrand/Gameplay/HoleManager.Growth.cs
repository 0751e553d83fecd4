using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Tweening;

namespace Vorrand.Gameplay;

public sealed partial class HoleManager
{
    // Made once: the bar fills on every object eaten.
    private Func<float>? _getFill;
    private Action<float>? _setFill;

    /// <summary>The most the hole's base speed grows to.</summary>
    public const float MaxSpeed = 7f;

    /// <summary>Points needed for the current stage; the last requirement repeats.</summary>
    public int GetRequiredFills()
    {
        if (requiredFillsPerStage.Count == 0)
            return 0;
        return requiredFillsPerStage[Math.Min(_growthCount, requiredFillsPerStage.Count - 1)];
    }

    /// <summary>Percent of the current requirement a hole-size booster object gives; the last value repeats.</summary>
    public int GetBoosterPercentage() =>
        boosterHoleSizePercentage.Length == 0 ? 0 : boosterHoleSizePercentage[Math.Min(_growthCount, boosterHoleSizePercentage.Length - 1)];

    /// <summary><paramref name="value"/> × <paramref name="percent"/> / 100, toward zero.</summary>
    public static int GetValueByPercent(int value, int percent) => (int)(value * percent / 100f);

    /// <summary>Adds points to the growth bar and grows by as many stages as they complete.</summary>
    public void FillCircleProgressBar(int score)
    {
        _requiredFills = GetRequiredFills();
        _currentFills += score;
        int stages = 0;
        // A requirement of 0 or less would never be used up; such a stage is shown full instead.
        while (_requiredFills > 0 && _currentFills >= _requiredFills)
        {
            _currentFills -= _requiredFills;
            _growthCount++;
            stages++;
            _requiredFills = GetRequiredFills();
        }

        if (stages > 0)
        {
            _size.X += growthRate * stages;
            _size.Z += growthRate * stages;
            Sounds.Play(AudioType.HoleLevelUp);
            _followOffset.Y += _cameraYOffsetPerGrowth * stages;
            _followOffset.Z += _cameraZOffsetPerGrowth * stages;
            _speed = MathF.Min(_speed + speedGrowthRate * stages, MaxSpeed);
            if (isHoleSizeActive)
            {
                ApplyPowerupScaleMultiplier(1.5f);
            }
            else
            {
                moveSpeed = _speed;
                HoleScale(_size, _followOffset, false, null);
            }
            if (skeletonGraphic != null)
            {
                skeletonGraphic.GameObject.SetActive(true);
                skeletonGraphic.State.SetAnimation(0, "animation", false);
            }
        }

        UpdateSizeText();
        _fillTween?.Kill();
        float fill = _requiredFills <= 0 ? 1f : (float)_currentFills / _requiredFills;
        if (_barFillImage is { } bar)
        {
            _getFill ??= () => _barFillImage?.FillAmount ?? 0f;
            _setFill ??= v => { if (_barFillImage != null) _barFillImage.FillAmount = v; };
            _fillTween = Tweens.To(_getFill, _setFill, fill, _fillDuration).SetEase(Ease.OutCubic).SetTarget(bar);
        }
    }

    /// <summary>Same as <see cref="FillCircleProgressBar"/>.</summary>
    public void ApplyBoosterScale(int score) => FillCircleProgressBar(score);

    /// <summary>One stage at the start of a level (the pre-level hole booster).</summary>
    public void ApplyBooster() => FillCircleProgressBar(requiredFillsPerStage.Count > 0 ? requiredFillsPerStage[0] : 0);

    /// <summary>Two stages at the start of a level (the triple-size start).</summary>
    public void ApplyHoleScaleLevel3()
    {
        int first = requiredFillsPerStage.Count > 0 ? requiredFillsPerStage[0] : 0;
        int second = requiredFillsPerStage.Count > 1 ? requiredFillsPerStage[1] : first;
        FillCircleProgressBar(first + second);
    }

    /// <summary>A temporary enlargement on top of the grown size (the hole-size power-up).</summary>
    public void ApplyPowerupScaleMultiplier(float multiplier)
    {
        moveSpeed = _speed + speedGrowthRate * multiplier;
        HoleScale(new Vector3(_size.X * multiplier, _size.Y, _size.Z * multiplier),
            new Vector3(_followOffset.X, _followOffset.Y + _cameraYOffsetPerGrowth * multiplier, _followOffset.Z + _cameraZOffsetPerGrowth * multiplier),
            false, null);
    }

    /// <summary>Back to the grown size, camera and speed (the hole-size power-up ended).</summary>
    public void ResetHoleScaleAndCameraAbsolute()
    {
        moveSpeed = _speed;
        HoleScale(_size, _followOffset, false, null);
    }

    /// <summary>Tweens the hole and its shaft to a size and the follow camera to an offset.</summary>
    public void HoleScale(Vector3 targetScale, Vector3 targetOffset, bool isReset, Action? complete)
    {
        _scaleTween?.Kill();
        if (!isReset)
            _sizeIncreaseVFX?.Play();
        if (_holeObject is { } hole)
        {
            _pendingComplete = complete;
            _scaleTween = hole.TweenScale(targetScale, _scaleDuration).SetEase(Ease.InOutBack).OnComplete(_scaleEnded);
        }
        if (holePipe is { } pipe)
        {
            _pipeTween?.Kill();
            float length = _pipeSize + (_growthCount + 1) * 0.3f;
            _pipeTween = Tweens.To(() => pipe.LocalScale.Y, y => pipe.LocalScale = new Vector3(pipe.LocalScale.X, y, pipe.LocalScale.Z), length, _scaleDuration)
                .SetEase(Ease.Linear).SetTarget(pipe);
        }
        if (_transposer is { } rig)
        {
            _cameraOffsetTween?.Kill();
            _cameraOffsetTween = Tweens.To(() => rig.FollowOffset, v => rig.FollowOffset = v, targetOffset, _cameraTweenDuration).SetEase(Ease.OutBack).SetTarget(rig);
        }
    }
}
