/*
 * Opens one SQLite database and falls back step by step when the disk or the file fails. Open
 * copies the packaged file into the data folder if no copy exists or a replacement is due, and
 * Connect then tests the copy. A damaged copy is set aside and replaced once. If that fails too,
 * DoWithoutCopy supplies the packaged file, read-only, or empty tables in memory. The connection
 * is null until Open has run.
 */
using SQLite;

namespace Grumbleton.Services;

/// <summary>One database: the file that ships beside the game, its working copy and the connection to that.</summary>
public sealed class DBInfo
{
    private readonly string[] _tables;

    public DBInfo(string filename, params string[] tables)
    {
        _tables = tables;
        this.filename = filename;
        streamingPath = Path.Combine(Host.Current.PackageFolder, filename);
        persistentPath = Path.Combine(Host.Current.DataFolder, filename);
        Log.Info("persistentPath:" + persistentPath);
    }

    public string filename { get; }
    public string streamingPath { get; }
    public string persistentPath { get; }
    public bool isNew { get; private set; }
    public SQLiteConnection connection { get; private set; } = null!;

    /// <summary>Always leaves a connection that can be queried. Returns false when a copy was due and failed.</summary>
    public bool Open(bool replace)
    {
        var isCurrent = !replace && File.Exists(persistentPath);
        if (isCurrent)
            Log.Info($"{filename}: db was found in {persistentPath}");
        else
            isCurrent = Copy();

        // When the packaged file cannot be read, an earlier copy may still be there. It is then
        // opened, while isCurrent stays false to tell the caller that the replacement is still
        // due.
        if (!File.Exists(persistentPath))
            DoWithoutCopy();
        else if (Connect() is { } damage)
        {
            Log.Warning($"{persistentPath} cannot be read and is set aside for a fresh copy: {damage}");
            Notices.Show(Notices.DataRestored);
            // Each step runs only if the one before it succeeded, so a damaged file that cannot be
            // moved is not overwritten. Connect sets the connection only on success, which is why
            // a failure here still needs DoWithoutCopy.
            isCurrent = SetAside() && Copy() && Connect() == null;
            if (!isCurrent)
                DoWithoutCopy();
        }
        return isCurrent;
    }

    public void DeleteCopy()
    {
        // The connection is closed first, because Windows refuses to delete a file that is open
        // without delete sharing. The empty tables come before the deletion, so that queries still
        // have a connection even if deleting throws.
        connection.Dispose();
        UseEmptyTables();
        File.Delete(persistentPath);
    }

    private bool Copy()
    {
        // Set before the outcome is known, so it tells that a copy was attempted, not that it
        // succeeded.
        isNew = true;
        Log.Info(filename + " was not in persistentPath, copy now!");
        var bytes = ReadPackaged();
        // ReadPackaged turns a disk failure into an empty array, so an unreadable file and an
        // empty one both end here.
        if (bytes.Length == 0)
        {
            Log.Warning($"{filename}: Could not load DataBase from {streamingPath}");
            return false;
        }
        Log.Info(filename + " db loaded");
        Log.Info($"{filename}: bytes:{bytes.Length}");
        try
        {
            SafeFile.Write(persistentPath, bytes);
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"{filename}: Copy Fail with Exception {failure.Message}");
            return false;
        }
        Log.Info($"{filename}: copied from {streamingPath} to {persistentPath}");
        return true;
    }

    private byte[] ReadPackaged()
    {
        try
        {
            return File.ReadAllBytes(streamingPath);
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            return [];
        }
    }

    /// <summary>Returns what is wrong with the copy, or null once it is open.</summary>
    private string? Connect()
    {
        SQLiteConnection? opened = null;
        string damage;
        try
        {
            opened = new(persistentPath, SQLiteOpenFlags.ReadWrite, storeDateTimeAsTicks: false);
            // The check returns "ok" or the first problem it finds in the file. The counts that
            // follow throw if a table or one of the named columns is missing, which the check
            // would not report.
            damage = opened.ExecuteScalar<string>("PRAGMA quick_check(1)");
            foreach (var table in _tables)
                opened.ExecuteScalar<int>(
                    $"SELECT COUNT({(table == LocalDB.Localization.Table ? "key" : "id + score")}) FROM {table}"
                );
            if (damage == "ok")
            {
                connection = opened;
                return null;
            }
        }
        catch (SQLiteException failure)
        {
            damage = failure.Message;
        }
        // Reached after a bad check or an exception; opened is null if the constructor threw.
        // Closing releases the file so that SetAside can move it.
        opened?.Dispose();
        return damage;
    }

    private bool SetAside()
    {
        try
        {
            File.Move(persistentPath, SafeFile.UnreadableName(persistentPath, Path.Exists));
            return true;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"{persistentPath} cannot be moved and is left as it is: {failure.Message}");
            return false;
        }
    }

    // The texts are read where they ship, or the game could not even say that it cannot save.
    private void DoWithoutCopy()
    {
        if (_tables.Contains(LocalDB.Localization.Table) && File.Exists(streamingPath))
            connection = new(streamingPath, SQLiteOpenFlags.ReadOnly, storeDateTimeAsTicks: false);
        else
            UseEmptyTables();
    }

    // In memory, so that the next start finds no file and tries the copy again.
    private void UseEmptyTables()
    {
        connection = new(":memory:", storeDateTimeAsTicks: false);
        foreach (var table in _tables)
        {
            // CreateTable names a table after its type, but both score tables are read as Player
            // rows, so those are created by a statement instead.
            if (table == LocalDB.Localization.Table)
                connection.CreateTable<LocalDB.Localization>();
            else
                connection.Execute($"CREATE TABLE {table} (id integer, username text, country text, score integer)");
        }
    }
}
