namespace Grumbleton.Services;

/// <summary>Takes level and coins over from the legacy progress file, once, and never downwards.</summary>
internal static class LegacyImport
{
    public const string FileName = "player.data";

    /// <summary>Set with the imported values, for a file that cannot be marked itself.</summary>
    private const string ImportedKey = "playerDataImported";

    /// <summary>Which unreadable file the player has been told of.</summary>
    private const string ToldKey = "playerDataUnreadable";

    public static void Run()
    {
        var legacy = SerializationUtility.LoadFromPersistentDataPath<PlayerData>(FileName);
        if (legacy == null)
        {
            Log.Warning($"{FileName} holds no record and is left as it is");
            TellUnreadable(FileName);
        }
        if (legacy is not { Level: > 0 })
        {
            Log.Info("CheckTransferFromOsrelsApp() - no playerdata found");
            return;
        }

        Log.Info(
            FormattableString.Invariant($"CheckTransferFromOsrelsApp() level:{legacy.Level} coins:{legacy.Coins}")
        );
        if (legacy.transferred || Store.GetInt(ImportedKey) == 1)
        {
            Log.Info("   Already transferred");
            return;
        }

        int coins = Math.Clamp(legacy.Coins, 0, ProgressLimits.MaxCoins);
        if (QvPlayerData.coins < coins)
            QvPlayerData.coins = coins;
        if (QvPlayerData.levelIndex < legacy.Level)
            QvPlayerData.levelIndex = legacy.Level;
        Store.SetInt(ImportedKey, 1);

        // The file may say that it was imported only once the import is on the disk.
        if (Store.Flush())
            MarkTransferred(legacy);
    }

    /// <summary>Once for each unreadable file, not at every launch while it lies there.</summary>
    public static void TellUnreadable(string fileName)
    {
        var file = new FileInfo(Path.Combine(Host.Current.DataFolder, fileName));
        string seen = file.Exists ? FormattableString.Invariant($"{file.Length} {file.LastWriteTimeUtc.Ticks}") : "";
        if (Store.GetString(ToldKey) == seen)
            return;
        Store.SetString(ToldKey, seen);
        Notices.Show(Notices.LostOldSave);
    }

    private static void MarkTransferred(PlayerData legacy)
    {
        legacy.transferred = true;
        try
        {
            SerializationUtility.SaveToPersistentDataPath(FileName, legacy);
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"{FileName} cannot be marked as imported: {failure.Message}");
        }
    }
}
