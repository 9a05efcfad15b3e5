using System.Globalization;
using System.Runtime.ExceptionServices;

namespace Grumbleton.Desktop;

/// <summary>
/// Runs the game's frames on a thread of its own while the window's thread hands a picture to the driver, which a
/// software driver does on the calling thread. Only one of the two touches the game at any time: the window's thread
/// waits for the frames before it reads the game again.
/// </summary>
internal sealed class FrameThread : IDisposable
{
    private const int StackBytes = 16 << 20;

    private readonly Thread _thread;
    private readonly SemaphoreSlim _go = new(0);
    private readonly SemaphoreSlim _done = new(0);
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private Action? _work;
    private ExceptionDispatchInfo? _failure;
    private bool _isRunning;
    private bool _isClosing;

    public FrameThread()
    {
        _thread = new Thread(Serve, StackBytes) { Name = "Frames", IsBackground = true };
        _thread.Start();
    }

    public void Start(Action work)
    {
        if (_isRunning)
            throw new InvalidOperationException("The frames are still running.");
        (_work, _isRunning) = (work, true);
        _go.Release();
    }

    /// <summary>Waits for the frames, and throws what they threw.</summary>
    public void Join()
    {
        if (!_isRunning)
            return;
        _done.Wait();
        _isRunning = false;
        var failure = _failure;
        _failure = null;
        failure?.Throw();
    }

    public void Dispose()
    {
        if (_isRunning)
            _done.Wait();
        _isClosing = true;
        _go.Release();
        _thread.Join();
        _go.Dispose();
        _done.Dispose();
    }

    private void Serve()
    {
        CultureInfo.CurrentCulture = _culture;
        while (true)
        {
            _go.Wait();
            if (_isClosing)
                return;
            try
            {
                _work!();
            }
            catch (Exception failure)
            {
                _failure = ExceptionDispatchInfo.Capture(failure);
            }
            _work = null;
            _done.Release();
        }
    }
}
