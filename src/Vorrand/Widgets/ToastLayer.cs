using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>
/// The canvas toasts appear on, above every screen and kept across scene loads. Toasts stack up from a base
/// line, newest at the bottom, at most <see cref="MaxVisible"/> at once (a new one ends the oldest); each pops
/// in, stays for its seconds on real time and fades away.
/// </summary>
public sealed class ToastLayer : Component
{
    public const int SortingOrder = 900;
    public const int MaxVisible = 3;
    private const float FadeIn = 0.18f;
    private const float FadeOut = 0.3f;
    private const float Gap = 10f;

    private readonly List<ToastView> _shown = [];
    private readonly Stack<ToastView> _pool = new();

    public RectTransform? area;

    /// <summary>Height of the stack's base line above the bottom of the screen.</summary>
    public float BaseLine { get; set; } = 210f;

    /// <summary>Toasts on screen, oldest first.</summary>
    public IReadOnlyList<ToastView> Shown => _shown;

    /// <summary>Builds the layer with its own canvas, kept across scene loads.</summary>
    public static ToastLayer Create()
    {
        var canvas = UiKit.CreateCanvas("Toasts", SortingOrder);
        DontDestroyOnLoad(canvas.GameObject);
        var area = UiKit.Node("Area", canvas.Transform).Fill();
        return canvas.GameObject.AddComponent(new ToastLayer { area = area });
    }

    /// <summary>Puts a toast on screen for <paramref name="seconds"/>.</summary>
    public ToastView Push(string message, float seconds, bool styled, string? icon)
    {
        if (_shown.Count >= MaxVisible)
            Retire(0);
        var view = _pool.Count > 0 ? _pool.Pop() : ToastView.Create(area ?? GameObject.RectTransform!);
        view.Transform.SetAsLastSibling();
        view.Setup(message, seconds, styled, icon);
        view.Lift = -view.Height; // rises into place from below its slot
        view.GameObject.SetActive(true);
        _shown.Add(view);
        Animate(view, 0f);
        return view;
    }

    protected override void Update()
    {
        float dt = GameTime.UnscaledDeltaTime;
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            var view = _shown[i];
            view.Age += dt;
            // Summed frame times fall a hair short of the total (90 × 1/60 < 1.5): allow for it, or the toast lingers a frame.
            if (view.Age >= view.Seconds - 1e-4f)
                Retire(i);
        }
        // Newest at the bottom: each toast's slot is above the ones that came after it.
        float slot = 0f;
        float follow = 1f - MathF.Exp(-dt * 14f);
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            var view = _shown[i];
            float target = slot + view.Height * 0.5f;
            view.Lift += (target - view.Lift) * follow;
            slot += view.Height + Gap;
            Animate(view, dt);
        }
    }

    private void Animate(ToastView view, float dt)
    {
        float age = view.Age;
        float appear = Math.Clamp(age / FadeIn, 0f, 1f);
        float leave = Math.Clamp((view.Seconds - age) / FadeOut, 0f, 1f);
        if (view.group != null)
            view.group.Alpha = MathF.Min(appear, leave);
        float pop = EaseFunctions.Evaluate(Ease.OutBack, Math.Clamp(age / (FadeIn * 1.6f), 0f, 1f));
        float scale = 0.8f + 0.2f * pop;
        view.Transform.LocalScale = new Vector3(scale, scale, 1f);
        float drift = (1f - leave) * 24f; // leaving toasts float up a little as they fade
        if (view.GameObject.RectTransform is { } rect)
            rect.AnchoredPosition = new Vector2(0f, BaseLine + view.Lift + drift);
    }

    private void Retire(int index)
    {
        var view = _shown[index];
        _shown.RemoveAt(index);
        view.GameObject.SetActive(false);
        _pool.Push(view);
    }
}
