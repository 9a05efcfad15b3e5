/*
 * Opens running.lock unshared and holds it until Dispose, so a second copy on the same folder
 * fails in the constructor. In between, messages from Log.Written are appended to log.txt. If the
 * disk refuses the folder, the game goes on without a lock.
 */
namespace Grumbleton.Engine;

public sealed class DataFolderInUseException(string folder)
    : Exception($"Another copy of the game is already running on {folder}.");

/// <summary>Holds the player's folder for this process, and keeps the log in it.</summary>
internal sealed class DataFolder : IDisposable
{
    private const int MaxLogBytes = 1 << 20;

    private readonly FileStream? _lock;
    private readonly string _logPath;

    public DataFolder(string folder)
    {
        _logPath = Path.Combine(folder, "log.txt");
        string lockPath = Path.Combine(folder, "running.lock");
        try
        {
            Directory.CreateDirectory(folder);
            // An IOException while the lock file exists is taken to mean that another copy holds
            // it.
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            // The store reports the folder when its first write fails.
        }
        Log.Written += Append;
    }

    public void Dispose()
    {
        Log.Written -= Append;
        _lock?.Dispose();
    }

    private void Append(LogLevel level, string message)
    {
        // Keeps size check, rename and append together when two threads log at once.
        lock (_logPath)
        {
            try
            {
                // Checked before appending, so the log may pass 1,048,576 bytes by one message;
                // the next one moves it to log.txt.old, over the older copy.
                if (new FileInfo(_logPath) is { Exists: true, Length: > MaxLogBytes })
                    File.Move(_logPath, _logPath + ".old", overwrite: true);
                File.AppendAllText(_logPath, $"{Clock.UtcNow:s} {level}: {message}\n");
            }
            catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
            {
                // Info messages are dropped here.
                if (level != LogLevel.Info)
                    Console.Error.WriteLine($"{level}: {message}");
            }
        }
    }
}
