using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace Grumbleton.Desktop;

/// <summary>The one window. Open it after the engine has started.</summary>
public sealed class GameWindow : IPictureWindow, IDisposable
{
    private static readonly Raylib_cs.Color _letterbox = new(0x12, 0x1C, 0x3C);

    private readonly GraphicPainter _graphics = new();
    private readonly WorldPainter _world;
    private readonly UiPainter _ui;
    private readonly WindowInput _input = new();
    private readonly AudioOutput _audio = new();

    /// <summary>Drawn while the window comes up and the game loads, and set once it is ready.</summary>
    private Task<byte[]>? _icon;

    private GameWindow()
    {
        _world = new(_graphics);
        _ui = new(_graphics, _world);
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    private static Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Ends the process with a message where there is no display or no OpenGL 3.3.</summary>
    public static GameWindow Open(int width, int height)
    {
        // The first drawing pays for loading the SVG library, which is done while the window comes up.
        string iconFile = Content.FindFile("Window/Icon", ".svg")!;
        var icon = Task.Run(() => DrawIcon(iconFile));

        Raster.ReadsAhead = true;
        WindowGuard.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Grumbleton");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(90, 160);
        return new GameWindow { _icon = icon };
    }

    /// <summary>Makes the window as tall as suits the monitor, in the game's own shape.</summary>
    public void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var screen = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.Y <= 0f)
            return;
        var size = GameArea.FitInto(screen * 0.85f).Size;
        var corner = Raylib.GetMonitorPosition(monitor) + (screen - size) / 2f;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    /// <summary>Whether each picture gives the game what the mouse and keyboard did, as it is shown; a tool that plays the game itself leaves this off.</summary>
    public bool FeedsInput { get; set; }

    public void Draw(Action? frames = null)
    {
        if (_icon is { IsCompleted: true } icon)
        {
            SetIcon(icon.Result);
            _icon = null;
        }
        _audio.Update();
        Paint();
        // Showing the frame also gathers what the mouse and keyboard did meanwhile.
        Raylib.EndDrawing();
        _world.Shown();
        if (FeedsInput)
            _input.Feed(Size);

        // Shown at the next draw, the world is a turn behind the UI. The frames run while the driver takes it, and the
        // driver's threads draw it while the next UI is made.
        _world.Render(GameArea.FitInto(Size), Size, _letterbox, frames);
    }

    /// <summary>Tells the window how long a turn of the loop took, so that it draws no finer than the turns can afford.</summary>
    public void Afford(double turnSeconds) => _world.Supersampling.Judge(turnSeconds);

    /// <exception cref="IOException">The file cannot be written.</exception>
    public void SaveShot(string path)
    {
        _world.Render(GameArea.FitInto(Size), Size, _letterbox);
        Paint();
        Rlgl.DrawRenderBatchActive();
        var picture = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
        Raylib.EndDrawing();
        _world.Shown();
        if (!saved)
            throw new IOException($"{path} cannot be written.");
    }

    public void Dispose()
    {
        _audio.Dispose();
        _input.Dispose();
        _graphics.Dispose();
        _world.Dispose();
        Raylib.CloseWindow();
    }

    private static byte[] DrawIcon(string file)
    {
        using var drawing = SKSvg.CreateFromFile(file);
        using var png = new MemoryStream();
        drawing.Save(png, SKColors.Transparent);
        return png.ToArray();
    }

    private static void SetIcon(byte[] png)
    {
        var icon = Raylib.LoadImageFromMemory(".png", png);
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private void Paint()
    {
        var area = GameArea.FitInto(Size);
        Raylib.BeginDrawing();
        _world.Show(area, Size, _letterbox);
        _ui.Draw(area, Size.X);
        _graphics.EndFrame();
    }
}
