using System.Text.Json;

namespace Grumbleton.Services;

/// <summary>Loads a model at start-up and writes it back, whole, when it has changed.</summary>
public sealed class SaveManager : Component
{
    /// <summary>Write at the end of every frame with a change.</summary>
    public bool autoSaveOnChange;

    /// <summary>Write changes at most once in <see cref="autoSaveTime"/> real seconds.</summary>
    public bool autoSave;
    public int autoSaveTime = 5;
    public Saver saver = null!;

    /// <summary>The template of the notice that tells the player of a save that could not be read; none when empty.</summary>
    public string unreadableNotice = "";

    private ISavable? savable;
    private float nextSaveTime;
    private bool _lastWriteFailed;
    private bool _wouldDestroyOldSave;

    public bool isDirty { get; private set; }

    /// <summary>Completes with true when a save was found and read.</summary>
    public void TryLoad(ISavable model, Action<bool>? completed)
    {
        savable = model;
        model.OnChanged += () => isDirty = true;
        var loaded = Load(model.Save);
        completed?.Invoke(loaded);
    }

    public void Clear() => saver.Clear();

    protected override void AfterFrame()
    {
        if (nextSaveTime > 0f)
            nextSaveTime -= Clock.RealDelta;
        var isDue = nextSaveTime <= 0f;
        if (isDirty && (autoSaveOnChange ? isDue || !_lastWriteFailed : autoSave && isDue))
            Write();
    }

    protected override void OnWake() => GameLoop.Quitting += SaveAtQuit;

    private void SaveAtQuit()
    {
        if (isDirty)
            Write();
    }

    private bool Load(Save save)
    {
        try
        {
            if (!saver.TryLoad(out var text))
                return false;
            SaveJson.Fill(save, text);
            return true;
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            _wouldDestroyOldSave = true;
            bool isNewCopy = true;
            var outcome =
                Attempt(() => isNewCopy = SetOldSaveAside()) == null
                    ? "a copy is kept beside it"
                    : "it is left as it is";
            Log.Warning($"The save {saver.Location} cannot be read; {outcome}: {failure.Message}");
            if (isNewCopy && unreadableNotice.Length > 0)
                Notices.Show(unreadableNotice);
            return false;
        }
    }

    private void Write()
    {
        nextSaveTime = autoSaveTime;
        var failure = Attempt(WriteSave);
        isDirty = _lastWriteFailed = failure != null;
        if (failure != null)
            Log.Warning($"The save {saver.Location} cannot be written: {failure.Message}");
    }

    private void WriteSave()
    {
        if (_wouldDestroyOldSave)
            _ = SetOldSaveAside();
        saver.Save(SaveJson.Write(savable!.Save));
    }

    private bool SetOldSaveAside()
    {
        bool isNew = saver.SetAside();
        _wouldDestroyOldSave = false;
        return isNew;
    }

    private static Exception? Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return null;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            return failure;
        }
    }
}
