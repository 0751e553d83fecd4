using System.Diagnostics.CodeAnalysis;
using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Foundation;

public static partial class Utils
{
    /// <summary>Wires a button: every earlier listener goes, then the action, then the click sound.</summary>
    public static void OnButtonPressed(Button? button, Action listener)
    {
        if (button == null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(listener);
        button.OnClick.AddListener(PlayClick);
    }

    private static readonly Action PlayClick = static () => Sounds.Play(AudioType.Click);

    public static void SetActive(Component component, bool value) => component.GameObject.SetActive(value);

    /// <summary>Hides the object, after its hide animation when it has one; the callback runs before it goes.</summary>
    public static void SetActiveFalse(Component component, Action? callback = null)
    {
        var go = component.GameObject;
        var tween = go.GetComponent<TweenUI>();
        if (tween == null)
        {
            callback?.Invoke();
            go.SetActive(false);
            return;
        }
        tween.HandleOnDisable(() =>
        {
            callback?.Invoke();
            go.SetActive(false);
        });
    }

    /// <summary>Destroys every child of the node; the node itself stays.</summary>
    public static void DestroyObject(Transform transform)
    {
        for (int i = 0; i < transform.ChildCount; i++)
            GameObject.Destroy(transform.GetChild(i).GameObject);
    }

    public static Transform GetChild(GameObject gameObject, int index) => gameObject.Transform.GetChild(index);

    public static Image? GetImage(Component component) => component.GetComponent<Image>();

    /// <summary>Sets the alpha to <paramref name="alpha"/>/255, other channels unchanged.</summary>
    public static T ChangeAlpha<T>(T graphic, float alpha) where T : Graphic
    {
        graphic.Color = graphic.Color.WithAlpha(alpha / 255f);
        return graphic;
    }

    /// <summary>Restarts the skeleton from its setup pose with one animation on one track.</summary>
    public static void PlayAnimation(SkeletonAnimation? component, int track, string name, bool loop)
    {
        if (!TryGetSkeleton(component, out var skeleton))
            return;
        skeleton.SetToSetupPose();
        component.State.ClearTracks();
        component.State.SetAnimation(track, name, loop);
        component.State.Update(0f);
    }

    public static void ChangeSkin(SkeletonAnimation? component, string skinName)
    {
        if (!TryGetSkeleton(component, out var skeleton))
            return;
        var skin = skeleton.FindSkin(skinName);
        if (skin == null)
        {
            Log.Warning("Skin not found: " + skinName);
            return;
        }
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
        component.State.Apply(skeleton);
    }

    public static void ResetToSetupPose(SkeletonAnimation? component)
    {
        if (component?.Skeleton is not { } skeleton)
        {
            Log.Warning("Skeleton is NULL");
            return;
        }
        component.State.Apply(skeleton);
    }

    private static bool TryGetSkeleton([NotNullWhen(true)] SkeletonAnimation? component, [NotNullWhen(true)] out Skeleton? skeleton)
    {
        skeleton = null;
        if (component == null)
        {
            Log.Warning("Skeleton Component is NULL");
            return false;
        }
        if (component.Skeleton is not { } found)
        {
            Log.Warning("Skeleton is NULL");
            return false;
        }
        skeleton = found;
        return true;
    }
}
