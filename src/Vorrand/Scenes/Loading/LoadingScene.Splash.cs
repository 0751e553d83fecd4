/*
 * Builds the picture shown while the game starts: backdrop, logo, title, progress bar, status line
 * and tip. Build calls Splash once the run-long objects exist; Splash uses Logo and Title for the
 * artwork and adds the start-up component, giving it the bar and the canvas group. Build then sets
 * that component's remote config and ads manager, so neither is there yet while the component is
 * being added.
 */
using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Widgets;
using StartUp = Vorrand.Flow.Loading;

namespace Vorrand.Scenes.Loading;

public static partial class LoadingScene
{
    /// <summary>One of these is shown under the bar at each start.</summary>
    public static readonly string[] Tips =
    [
        "Tip: eat small things first to grow your hole!",
        "Tip: a full growth bar makes your hole bigger.",
        "Tip: stay away from bombs, they end the level!",
        "Tip: the magnet pulls nearby treats into the hole.",
        "Tip: freeze the clock when time runs short.",
    ];

    /// <summary>
    /// The return type goes by the alias StartUp because inside this namespace the plain name
    /// Loading means the namespace, not the class.
    /// </summary>
    private static (StartUp Loading, ProgressBar Bar) Splash()
    {
        var canvas = UiKit.CreateCanvas("Loading UI");
        canvas.GameObject.AddComponent<SetCanvas>();
        var root = canvas.RectTransform;
        UiKit.Image(root, UiSprites.Background, Color.White, name: "Background").RectTransform.Fill();
        UiKit.Image(root, UiSprites.Pattern, Theme.BackgroundPattern, ImageType.Tiled, "Pattern").RectTransform.Fill();

        // The backdrop and pattern stay outside this node, so a change to its CanvasGroup's alpha
        // fades the logo, title, bar and tip but not the background.
        var screen = UiKit.Node("Screen", root).Fill();
        var group = screen.GameObject.AddComponent<CanvasGroup>();
        Logo(screen);
        Title(screen);

        // The bar and the status line share this node, which is passed on as obj, so switching it
        // off hides both. The tip hangs on the screen node and would stay.
        var progress = UiKit.Node("Progress", screen);
        progress.At(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(560f, 120f));
        var bar = ProgressBar.Create(progress, new Vector2(520f, Theme.ProgressBarHeight + 6f), Theme.Gold, onPanel: false);
        bar.GameObject.RectTransform!.At(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(520f, Theme.ProgressBarHeight + 6f));
        var status = UiKit.Label(progress, "Loading...", Theme.BodySize, Theme.TextLight, name: "Status").Outlined(Theme.TextOutline);
        status.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(520f, 40f));
        // Picked once, as the splash is built. The range follows the array's length, so tips can
        // be added or removed without a change here.
        var tip = UiKit.Label(screen, Tips[Rng.Range(0, Tips.Length)], Theme.SmallSize, Theme.TextLight, name: "Tip", wrap: true).Shadowed();
        tip.RectTransform.At(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(600f, 70f));

        var loading = screen.GameObject.AddComponent(new StartUp
        {
            canvasGroup = group,
            obj = progress.GameObject,
            progressBar = bar,
        });
        return (loading, bar);
    }

    private static void Title(RectTransform screen)
    {
        // Title and subtitle hang from the top edge while the bar and tip hang from the bottom, so
        // a taller screen only widens the space between them.
        var title = UiKit.Label(screen, "Vorrand", Theme.LogoSize, Theme.Gold, name: "Title").Outlined(Theme.TextOutline, 6f);
        title.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(640f, 140f));
        var subtitle = UiKit.Label(screen, "Swallow the whole world!", Theme.BodySize, Theme.TextLight, name: "Subtitle").Shadowed();
        subtitle.RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(600f, 40f));
    }

    // A hole in the ground seen from above, with a few treats tumbling in.
    private static RectTransform Logo(RectTransform screen)
    {
        var logo = HoleLogo.Create(screen, "Logo", new Vector2(420f, 420f), new Vector2(0f, 40f));
        HoleLogo.Treat(logo, Icons.Gift, new Vector2(-80f, 80f), 92f, -18f, 0f);
        HoleLogo.Treat(logo, Icons.Coin, new Vector2(80f, 110f), 74f, 14f, 0.35f);
        HoleLogo.Treat(logo, Icons.Star, new Vector2(10f, 170f), 64f, -8f, 0.7f);
        return logo;
    }
}
