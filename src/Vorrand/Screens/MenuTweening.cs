using Extension.Scripts.Utility;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Screens;

/// <summary>The animated elements of a screen: plays their hide tweens and deactivates the screen once the longest has ended.</summary>
public class MenuTweening : Component
{
    public List<TweenUI> _objectToAnimate = [];

    private Delay? _delay;
    private Action? _deactivate;
    private GameObject? _pendingTarget;

    /// <summary>True while the screen waits for its hide tweens before it goes inactive.</summary>
    public bool IsHiding => _pendingTarget != null;

    /// <summary>Plays every hide tween, then deactivates the target (first child or the screen object) after the longest.</summary>
    public void SetDisableGameobject(bool isActiveChild)
    {
        float wait = 0f;
        bool realTime = false;
        bool anyElement = false;
        for (int i = 0; i < _objectToAnimate.Count; i++)
        {
            var element = _objectToAnimate[i];
            if (element == null || element.IsDestroyed)
                continue;
            element.HandleOnDisable(null);
            wait = MathF.Max(wait, element._onDisable.delay + element._onDisable.duration);
            realTime = anyElement ? realTime && element.ignoreTimeScale : element.ignoreTimeScale;
            anyElement = true;
        }
        var target = Menu.TargetOf(GameObject, isActiveChild);
        if (!target.ActiveSelf)
            return;
        CancelWait();
        if (wait <= 0f)
        {
            target.SetActive(false);
            return;
        }
        _pendingTarget = target;
        _delay ??= Delay.Create(this);
        // Wait on the tweens' own clock: a screen over a paused game must still go once it has faded.
        _delay.Wait(wait, _deactivate ??= Deactivate, useScaledTime: !realTime);
    }

    /// <summary>
    /// Keeps a screen that is opened again while it hides: the pending deactivation is dropped and the elements
    /// that were hiding show again. Without this the reopened screen would vanish while it sits on the stack.
    /// </summary>
    public void CancelHide()
    {
        if (_pendingTarget == null)
            return;
        CancelWait();
        for (int i = 0; i < _objectToAnimate.Count; i++)
        {
            var element = _objectToAnimate[i];
            if (element != null && !element.IsDestroyed && element.IsHiding)
                element.PlayShow();
        }
    }

    private void CancelWait()
    {
        _delay?.CancelDelay();
        _pendingTarget = null;
    }

    private void Deactivate()
    {
        var target = _pendingTarget;
        _pendingTarget = null;
        if (target != null && !target.IsDestroyed)
            target.SetActive(false);
    }
}
