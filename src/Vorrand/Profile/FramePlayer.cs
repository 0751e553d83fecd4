using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.UI;

namespace Vorrand.Profile;

/// <summary>
/// A frame's animation on our stand-in for the skeletal runtime: the skeleton's track 0 says which loop plays
/// and how far it is, and the frame picture is posed from that each frame (turned, breathed, made to glint).
/// </summary>
public sealed class FramePlayer : SkeletonAnimation
{
    private const float GlintColour = 0.22f;

    public Image? picture;

    /// <summary>
    /// Turns and breathes with its loop; off for a frame that carries the avatar as its child (the home screen's
    /// button, which also squashes when pressed): that one only glints.
    /// </summary>
    public bool moves = true;

    public FramePlayer()
    {
        Skeleton = new Skeleton([], FrameAnimations.All);
    }

    /// <summary>Shows <paramref name="sprite"/> and loops <paramref name="animation"/> from its start.</summary>
    public void Play(string sprite, string animation)
    {
        if (picture != null)
            picture.Sprite = sprite;
        Utils.PlayAnimation(this, 0, Skeleton!.HasAnimation(animation) ? animation : FrameAnimations.Shine, true);
        Pose();
    }

    /// <summary>The loop on track 0, or null before the first <see cref="Play"/>.</summary>
    public string? Playing => State.Tracks.TryGetValue(0, out var track) ? track.Animation : null;

    protected override void Update()
    {
        base.Update();
        Pose();
    }

    private void Pose()
    {
        if (picture?.GameObject.RectTransform is not { } rect || !State.Tracks.TryGetValue(0, out var track))
            return;
        float t = track.Time;
        float rotation = 0f, scale = 1f, glint = 0f;
        switch (track.Animation)
        {
            case FrameAnimations.Spin:
                rotation = -t * 40f % 360f;
                break;
            case FrameAnimations.Pulse:
                scale = 1f + 0.05f * MathF.Sin(t * MathF.Tau * 0.8f);
                glint = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau * 0.8f);
                break;
            case FrameAnimations.Wobble:
                rotation = 8f * MathF.Sin(t * MathF.Tau * 0.6f);
                break;
            default:
                // A glint every two seconds.
                float phase = t % 2f;
                glint = phase < 0.5f ? MathF.Sin(phase * 2f * MathF.PI) : 0f;
                scale = 1f + 0.02f * glint;
                break;
        }
        if (moves)
        {
            rect.RotationZ = rotation;
            rect.LocalScale = new Vector3(scale, scale, 1f);
        }
        // A tint can only darken: the frame rests a little dim and the glint lifts it to full light.
        float light = 1f - GlintColour * (1f - glint);
        picture.Color = new Color(light, light, light, 1f);
    }
}
