namespace Grumbleton.Services;

/// <summary>A locale name taken apart. It accepts both "zh-Hant-TW" and "pt_BR.UTF-8".</summary>
public readonly record struct Locale(string Language, string? Script, string? Country)
{
    /// <summary>Which of the game's languages a speaker of this locale gets.</summary>
    public string LanguageCode =>
        Language switch
        {
            "zh" => IsTraditionalChinese ? "zh-Hant" : "zh-Hans",
            "fr" or "de" or "id" or "it" or "ja" or "ko" or "pt" or "ru" or "es" or "sv" => Language,
            _ => "en",
        };

    private bool IsTraditionalChinese => Script == null ? Country is "TW" or "HK" or "MO" : Script == "hant";

    public static Locale Parse(string name)
    {
        var parts = name.Split('.', '@')[0].Split('-', '_');
        return new(
            parts[0].ToLowerInvariant(),
            parts.Skip(1).FirstOrDefault(part => part.Length == 4)?.ToLowerInvariant(),
            parts.Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant()
        );
    }
}
