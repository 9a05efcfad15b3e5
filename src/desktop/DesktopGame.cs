using System.Globalization;
using System.Runtime.InteropServices;
using Grumbleton.Foundation;
using Grumbleton.Services;

namespace Grumbleton.Desktop;

/// <summary>Runs the game in a window until that is closed.</summary>
public static class DesktopGame
{
    /// <summary>Set from another thread by a signal, such as Ctrl+C in the terminal that started the game.</summary>
    private static volatile bool _isAskedToClose;

    /// <summary>What the game asks of the window library, done between turns on the window's thread.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentQueue<Action> _forTheWindow = new();

    /// <param name="until">For a tool that times the start: ends the game once this holds.</param>
    public static int Run(string dataFolder, (int Width, int Height)? size, Func<bool>? until = null)
    {
        string locale = CultureInfo.CurrentUICulture.Name;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            GameLoop.Start(
                new Host
                {
                    DataFolder = dataFolder,
                    Locale = locale,
                    Seed = Environment.TickCount,
                    // Frames run on a thread of their own, and the window library takes calls on its own thread only.
                    OpenLink = url => _forTheWindow.Enqueue(() => Raylib_cs.Raylib.OpenURL(url)),
                    SetClipboard = text => _forTheWindow.Enqueue(() => Raylib_cs.Raylib.SetClipboardText(text)),
                }
            );
            // The game closes as if its window were closed, so that a win being celebrated is kept and the save is complete.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToClose);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToClose);
            using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToClose);

            // The first scene loads while the window comes up: neither needs the other before the first frame.
            EngineThreading.Touch();
            var launch = Task.Run(() =>
            {
                CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
                GameLaunch.Start();
            });
            GameWindow window;
            try
            {
                window = GameWindow.Open(size?.Width ?? GameArea.Width, size?.Height ?? GameArea.Height);
            }
            finally
            {
                // Whatever became of the window, nothing runs beside the game from here on.
                Task.WaitAny(launch);
            }
            using (window)
            {
                if (size is null)
                    window.FitMonitor();
                launch.GetAwaiter().GetResult();
                Play(window, until);
            }
            return 0;
        }
        catch (Exception failure)
        {
            Store.Flush();
            Log.Failure(failure);
            Console.Error.WriteLine(
                failure is DataFolderInUseException ? failure.Message : $"Grumbleton had to stop: {failure}"
            );
            return 1;
        }
        finally
        {
            GameLoop.Quit();
        }
    }

    /// <summary>A second signal ends the process at once, in case the game no longer answers.</summary>
    private static void AskToClose(PosixSignalContext signal)
    {
        signal.Cancel = !_isAskedToClose;
        _isAskedToClose = true;
    }

    public static void Play(GameWindow window, Func<bool>? until = null)
    {
        var pacer = new FramePacer();
        window.FeedsInput = true;
        while (!window.ShouldClose && !_isAskedToClose && until?.Invoke() != true)
        {
            pacer.Advance(window, GameLoop.Frame);
            while (_forTheWindow.TryDequeue(out var work))
                work();
        }
    }
}
