using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;

namespace Vorrand.Widgets;

/// <summary>
/// Confetti shot up from two points that tumbles down and fades; it fires each time its object is switched on.
/// The pieces are made once and moved in place, so a burst allocates nothing.
/// </summary>
public sealed class ConfettiBurst : Component
{
    private static readonly Color[] Colours = [Theme.Pink, Theme.Gold, Theme.Blue, Theme.Green, Theme.Purple, Theme.Orange];

    /// <summary>Pieces in one burst.</summary>
    public int pieceCount = 70;

    /// <summary>Seconds a burst lasts; the last half second fades it out.</summary>
    public float lifetime = 3f;

    /// <summary>Where the pieces start, as anchored positions in this node (a piece picks one of them).</summary>
    public Vector2[] origins = [new(-260f, -380f), new(260f, -380f)];

    /// <summary>Rain: the pieces start above the top edge, staggered, and drift down instead of being shot up.</summary>
    public bool rain;

    /// <summary>Pull downward, canvas units per second squared; rain wants much less than a burst.</summary>
    public float gravity = 1100f;

    private const float FadeSeconds = 0.5f;

    private Image[] _pieces = [];
    private Vector2[] _velocity = [];
    private float[] _spin = [];
    private float[] _angle = [];
    private float _age;

    /// <summary>Seconds since the burst fired.</summary>
    public float Age => _age;

    /// <summary>True while pieces are still in the air.</summary>
    public bool IsPlaying => _age < lifetime;

    protected override void OnEnable() => Fire();

    /// <summary>Starts a new burst from the origins.</summary>
    public void Fire()
    {
        EnsurePieces();
        _age = 0f;
        for (int i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            _spin[i] = Rng.Range(-9f, 9f);
            _angle[i] = Rng.Range(0f, MathF.PI * 2f);
            if (rain)
            {
                // Staggered heights above the edge, so the pieces keep coming in for a while.
                _velocity[i] = new Vector2(Rng.Range(-60f, 60f), Rng.Range(-120f, -40f));
                piece.RectTransform.AnchoredPosition = new Vector2(Rng.Range(-360f, 360f), Rng.Range(660f, 1300f));
            }
            else
            {
                var origin = origins.Length > 0 ? origins[i % origins.Length] : Vector2.Zero;
                // Each side shoots up and in toward the middle, in a fan.
                float inward = origin.X > 0f ? -1f : origin.X < 0f ? 1f : Rng.Range(-1f, 1f);
                _velocity[i] = new Vector2(inward * Rng.Range(80f, 520f), Rng.Range(900f, 1500f));
                piece.RectTransform.AnchoredPosition = origin + new Vector2(Rng.Range(-30f, 30f), 0f);
            }
            piece.Color = Colours[i % Colours.Length];
            piece.GameObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (_age >= lifetime)
            return;
        float dt = GameTime.DeltaTime;
        _age += dt;
        float alpha = Math.Clamp((lifetime - _age) / FadeSeconds, 0f, 1f);
        for (int i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            var v = _velocity[i];
            // Air drag flattens the fall, so the pieces drift down instead of dropping like stones.
            v.Y -= gravity * dt;
            v *= 1f - Math.Min(1f, 1.6f * dt);
            _velocity[i] = v;
            _angle[i] += _spin[i] * dt;
            var rect = piece.RectTransform;
            rect.AnchoredPosition += v * dt + new Vector2(MathF.Sin(_age * 6f + i) * 40f * dt, 0f);
            rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle[i]);
            piece.Color = piece.Color.WithAlpha(alpha);
            if (_age >= lifetime)
                piece.GameObject.SetActive(false);
        }
    }

    private void EnsurePieces()
    {
        if (_pieces.Length == pieceCount)
            return;
        _pieces = new Image[pieceCount];
        _velocity = new Vector2[pieceCount];
        _spin = new float[pieceCount];
        _angle = new float[pieceCount];
        var parent = GameObject.RectTransform ?? Transform;
        for (int i = 0; i < pieceCount; i++)
        {
            // Strips and dots: two shapes read as paper confetti at a glance.
            bool strip = i % 3 != 0;
            var piece = UiKit.Image(parent, strip ? UiSprites.Track : UiSprites.Circle, Colours[i % Colours.Length], name: "Confetti");
            piece.RectTransform.Centre(strip ? new Vector2(12f, 26f) : new Vector2(16f));
            piece.GameObject.SetActive(false);
            _pieces[i] = piece;
        }
    }
}
