using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Scenes.Sandbox;

/// <summary>
/// Moves the object gallery's camera: the overview first, then a close look at each row in turn, then the
/// overview again; the row labels follow their rows on the screen. Counted in frames, so a run of a given
/// number of frames always ends on the same view (screenshots).
/// </summary>
public sealed class ObjectGalleryTour : Component
{
    private readonly List<(RectTransform Label, Vector3 Anchor)> _labels = [];
    private readonly List<(Vector3 Eye, Vector3 Target)> _closeUps = [];
    private int _frames;

    public Camera? Camera { get; set; }

    /// <summary>Where the overview looks from and at.</summary>
    public (Vector3 Eye, Vector3 Target) Overview { get; set; }

    /// <summary>Frames on the overview before the close-ups start.</summary>
    public int OverviewFrames { get; set; } = 120;

    /// <summary>Frames on each close-up.</summary>
    public int CloseUpFrames { get; set; } = 60;

    public void AddLabel(RectTransform label, Vector3 anchor) => _labels.Add((label, anchor));

    public void AddCloseUp(Vector3 eye, Vector3 target) => _closeUps.Add((eye, target));

    protected override void Start() => Apply(Overview);

    protected override void Update()
    {
        if (Camera == null)
            return;
        int t = _frames++ - OverviewFrames;
        int index = t < 0 ? -1 : t / CloseUpFrames;
        Apply(index >= 0 && index < _closeUps.Count ? _closeUps[index] : Overview);
    }

    protected override void LateUpdate()
    {
        if (Camera == null)
            return;
        var screen = Camera.ScreenSize;
        float toCanvas = screen.X > 0f ? 720f / screen.X : 1f;
        for (int i = 0; i < _labels.Count; i++)
        {
            var (label, anchor) = _labels[i];
            var p = Camera.WorldToScreenPoint(anchor);
            label.AnchoredPosition = new Vector2(MathF.Max(8f, p.X * toCanvas), -p.Y * toCanvas);
            label.GameObject.SetActive(p.Z > 0f);
        }
    }

    private void Apply((Vector3 Eye, Vector3 Target) view)
    {
        if (Camera == null)
            return;
        Camera.Transform.Position = view.Eye;
        Camera.Transform.LookAt(view.Target);
    }
}
