using System.Numerics;
using EngineKey = Vorrand.Engine.Platform.Key;
using RColor = Raylib_cs.Color;
using Raylib_cs;
using Vorrand.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// The desktop window: every frame is drawn into a virtual screen 1280 pixels tall that is scaled into the
/// window: 720 wide in a portrait window (letterboxed), as wide as the window's shape in a landscape one. Mouse and
/// touches become pointers, keys become engine keys, typed characters become typed text; F11 toggles fullscreen.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static readonly (KeyboardKey Raylib, EngineKey Engine)[] KeyMap =
    [
        (KeyboardKey.Escape, EngineKey.Escape), (KeyboardKey.Enter, EngineKey.Enter), (KeyboardKey.KpEnter, EngineKey.Enter),
        (KeyboardKey.Space, EngineKey.Space), (KeyboardKey.Tab, EngineKey.Tab), (KeyboardKey.Backspace, EngineKey.Backspace),
        (KeyboardKey.Up, EngineKey.Up), (KeyboardKey.Down, EngineKey.Down), (KeyboardKey.Left, EngineKey.Left),
        (KeyboardKey.Right, EngineKey.Right), (KeyboardKey.W, EngineKey.W), (KeyboardKey.A, EngineKey.A),
        (KeyboardKey.S, EngineKey.S), (KeyboardKey.D, EngineKey.D), (KeyboardKey.F11, EngineKey.F11),
        (KeyboardKey.F12, EngineKey.F12), (KeyboardKey.One, EngineKey.Digit1), (KeyboardKey.Two, EngineKey.Digit2),
        (KeyboardKey.Three, EngineKey.Digit3), (KeyboardKey.Four, EngineKey.Digit4), (KeyboardKey.Kp1, EngineKey.Digit1),
        (KeyboardKey.Kp2, EngineKey.Digit2), (KeyboardKey.Kp3, EngineKey.Digit3), (KeyboardKey.Kp4, EngineKey.Digit4),
        (KeyboardKey.T, EngineKey.T), (KeyboardKey.P, EngineKey.P),
    ];

    private RenderTexture2D _screen;
    private int _virtualWidth = Backend.VirtualWidth;
    private int _virtualHeight = Backend.VirtualHeight;
    private Letterbox _letterbox;
    private bool _disposed;
    private string? _capture;

    private RaylibWindow(WindowSettings settings)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (settings.VSync)
            flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(settings.Width, settings.Height, settings.Title);
        // A display that is set but will not open leaves raylib without a window; any further call would crash.
        if (!IsWindowReady())
            throw new InvalidOperationException("the display did not open a window");
        SetWindowMinSize(180, 320);
        SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not "quit"
        AudioReady = settings.Audio && QuietAudioDevice.Open();
        if (settings.Audio && !AudioReady)
            Log.Warning("Audio: no sound device; the game runs silent.");
        UpdateLetterbox();
    }

    /// <summary>False when no sound device opened; sounds are then skipped.</summary>
    public bool AudioReady { get; }

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => WindowShouldClose();

    /// <summary>Real seconds the last frame took.</summary>
    public static float FrameSeconds => GetFrameTime();

    /// <summary>
    /// Opens the window; check <see cref="DisplayCheck.HasDisplay"/> first, raylib crashes without a display.
    /// Throws <see cref="InvalidOperationException"/> when the display is there but no window opens.
    /// </summary>
    public static RaylibWindow Open(WindowSettings settings) => new(settings);

    /// <summary>Feeds this frame's keys and pointers into the engine's input; the frame loop's input stage.</summary>
    public void PollInput()
    {
        if (IsWindowResized())
            UpdateLetterbox();
        Vorrand.Engine.Hosting.Application.SetFocus(IsWindowFocused() && !IsWindowMinimized());
        for (int i = 0; i < KeyMap.Length; i++)
        {
            var (rk, ek) = KeyMap[i];
            if (IsKeyPressed(rk))
                Input.KeyDown(ek);
            if (IsKeyReleased(rk))
                Input.KeyUp(ek);
        }
        if (IsKeyPressed(KeyboardKey.F11))
            ToggleBorderlessWindowed();
        // Raylib queues the characters typed since the last frame (with the keyboard layout applied).
        for (int c = GetCharPressed(); c > 0; c = GetCharPressed())
            Input.TypeCharacter(c);

        var mouse = _letterbox.ToVirtual(GetMousePosition());
        // A press and a release inside one frame must both arrive.
        if (IsMouseButtonPressed(MouseButton.Left))
            Input.SetPointer(0, mouse, true);
        Input.SetPointer(0, mouse, IsMouseButtonDown(MouseButton.Left) && !IsMouseButtonReleased(MouseButton.Left));
        var wheel = GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            Input.AddScroll(wheel);

        int touches = GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            int id = GetTouchPointId(i) + 1;
            Input.SetPointer(id, _letterbox.ToVirtual(GetTouchPosition(i)), true);
        }
        for (int i = 0; i < Input.PointerCount; i++)
        {
            var p = Input.GetPointer(i);
            if (p.Id > 0 && p.IsDown && !TouchStillDown(p.Id, touches))
                Input.SetPointer(p.Id, p.Position, false);
        }
    }

    /// <summary>Size of the virtual screen the frame is drawn into.</summary>
    public (int Width, int Height) VirtualSize => (_virtualWidth, _virtualHeight);

    /// <summary>
    /// Makes the loop's render stage draw into this window: every frame <paramref name="drawVirtual"/> paints the
    /// virtual screen and it is presented. The game and the render benches draw through this one hook.
    /// </summary>
    public void DrawThrough(Vorrand.Engine.Hosting.FrameLoop loop, Action<int, int> drawVirtual)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(drawVirtual);
        loop.Render = () => Present(drawVirtual);
    }

    /// <summary>Draws one frame: <paramref name="drawVirtual"/> paints the virtual screen, which is then scaled into the window.</summary>
    public void Present(Action<int, int> drawVirtual)
    {
        BeginTextureMode(_screen);
        drawVirtual(_virtualWidth, _virtualHeight);
        EndTextureMode();
        if (_capture is { } capture)
        {
            _capture = null;
            SaveVirtualScreen(capture);
        }

        BeginDrawing();
        Compose();
        EndDrawing();
    }

    /// <summary>Writes the next frame's virtual screen (the game without the window's bars) as a PNG to <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => _capture = path;

    private void SaveVirtualScreen(string path)
    {
        var image = LoadImageFromTexture(_screen.Texture);
        // Render textures come out upside down.
        ImageFlipVertical(ref image);
        if (!ExportImage(image, path))
            Log.Warning($"The picture could not be written: {path}");
        UnloadImage(image);
    }

    /// <summary>Writes what the window shows (the last frame, bars and all) as a PNG of the window's size.</summary>
    public bool SaveScreenshot(string path)
    {
        // The path may have turned into something else since the command line was read.
        if (Vorrand.Engine.Storage.RegularFile.Refusal(path) is { } refused)
        {
            Log.Error($"Screenshot could not be written: {refused}");
            return false;
        }
        string full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // Drawn once more and read back before the swap: the front buffer cannot be read reliably.
        BeginDrawing();
        Compose();
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        EndDrawing();
        bool ok = ExportImage(image, full);
        UnloadImage(image);
        if (!ok)
            Log.Error($"Screenshot could not be written: {full}");
        return ok;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        UnloadRenderTexture(_screen);
        if (AudioReady)
            CloseAudioDevice();
        CloseWindow();
    }

    private static bool TouchStillDown(int id, int touches)
    {
        for (int i = 0; i < touches; i++)
            if (GetTouchPointId(i) + 1 == id)
                return true;
        return false;
    }

    private void Compose()
    {
        ClearBackground(new RColor(12, 10, 24, 255));
        var source = new Rectangle(0, 0, _screen.Texture.Width, -_screen.Texture.Height);
        var target = new Rectangle(_letterbox.OffsetX, _letterbox.OffsetY, _virtualWidth * _letterbox.Scale, _virtualHeight * _letterbox.Scale);
        DrawTexturePro(_screen.Texture, source, target, Vector2.Zero, 0f, RColor.White);
    }

    private void UpdateLetterbox()
    {
        Device.ScreenWidth = GetScreenWidth();
        Device.ScreenHeight = GetScreenHeight();
        var (width, height) = Letterbox.VirtualSizeFor(Device.ScreenWidth, Device.ScreenHeight, Backend.VirtualWidth, Backend.VirtualHeight);
        if (_screen.Id == 0 || width != _virtualWidth || height != _virtualHeight)
        {
            if (_screen.Id != 0)
                UnloadRenderTexture(_screen);
            _virtualWidth = width;
            _virtualHeight = height;
            _screen = LoadRenderTexture(width, height);
            SetTextureFilter(_screen.Texture, TextureFilter.Bilinear);
        }
        _letterbox = Letterbox.Fit(Device.ScreenWidth, Device.ScreenHeight, _virtualWidth, _virtualHeight);
    }
}
