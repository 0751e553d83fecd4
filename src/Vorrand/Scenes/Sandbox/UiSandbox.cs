using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Sandbox;

/// <summary>
/// Every widget of the game's interface on one screen: the coin and lives counters, the three button colours,
/// switches, a slider, a progress bar and ring that keep moving, outlined and shadowed text, every icon, plain
/// and styled toasts, and a leaderboard popup (its show and hide tweens) holding a 50-row recycling list.
/// </summary>
public static partial class UiSandbox
{
    public const string Name = "sandbox/ui";

    /// <summary>Panels span the screen less this margin on each side.</summary>
    private const float Margin = 20f;

    /// <summary>Toasts stack up from here (canvas units above the bottom), in the gap under the counters.</summary>
    private const float ToastBaseLine = 1280f - 228f;

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(SceneCatalog.FirstSandbox + 2, Name, Build);

    private static void Build(Scene scene)
    {
        var canvas = UiKit.CreateCanvas("Sandbox UI");
        var root = canvas.RectTransform;
        Background(root);
        var demo = canvas.GameObject.AddComponent<SandboxDemo>();
        Hud(root, demo);
        Controls(root, demo);
        IconGallery(root);
        demo.leaderboard = Leaderboard(root);
        demo.toasts = Toast.Presenter;
        if (Toast.Presenter is ToastPresenter presenter)
            presenter.Layer.BaseLine = ToastBaseLine; // just under the counters, clear of the panels
    }

    private static void Background(RectTransform root)
    {
        UiKit.Image(root, UiSprites.Background, Color.White, name: "Background").RectTransform.Fill();
        var pattern = UiKit.Image(root, UiSprites.Pattern, Theme.BackgroundPattern, ImageType.Tiled, "Pattern");
        pattern.RectTransform.Fill();
    }
}
