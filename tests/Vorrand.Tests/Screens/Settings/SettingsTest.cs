using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Screens.Settings;
using Vorrand.Tests.Ads;
using Vorrand.Widgets;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Screens.Settings;

/// <summary>
/// The built settings and statistics screens under a real scene controller, with the ad manager, a toast
/// recorder, a browser and a clipboard that only record, and input (taps, typing, keys) fed frame by frame.
/// </summary>
public abstract class SettingsTest : AdsTest
{
    protected SettingsTest()
    {
        LevelServices.Clear();
        Browser.Opener = Opener;
        Clipboard.Backend = Copied;
        Canvas = UiKit.CreateCanvas("Menu UI").RectTransform;
        Screens = SettingsScreens.Build(Canvas);
        Scene = Controllers.Create(new MenuController { defaultMenu = MenuType.None }, Screens.All);
    }

    protected RectTransform Canvas { get; }

    protected SettingsScreens Screens { get; }

    protected MenuController Scene { get; }

    protected RecordingOpener Opener { get; } = new();

    protected RecordingClipboard Copied { get; } = new();

    /// <summary>Opens a screen and lets it start.</summary>
    protected void Open(MenuType type)
    {
        Scene.OpenMenu(type);
        RunFrames(2);
    }

    protected void Type(string text)
    {
        QueueInput(() => Input.TypeText(text));
        RunFrames(1);
    }

    /// <summary>Touches down and held (ids from 1) or lifted, reported at the start of the next frame.</summary>
    protected void Touches(params (int Id, bool Down)[] touches)
    {
        QueueInput(() =>
        {
            foreach (var (id, down) in touches)
                Input.SetPointer(id, new Vector2(100f + id * 80f, 1100f), down);
        });
        RunFrames(1);
    }

    public override void Dispose()
    {
        Browser.Opener = null;
        Clipboard.Backend = null;
        Sounds.Player = null;
        MenuControllerDdl.AdPolicy = null;
        LevelServices.Clear();
        Input.Reset();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = [];

        public Task OpenAsync(Uri url)
        {
            Opened.Add(url);
            return Task.CompletedTask;
        }
    }

    protected sealed class RecordingClipboard : IClipboard
    {
        public List<string> Texts { get; } = [];

        public void SetText(string text) => Texts.Add(text);
    }
}
