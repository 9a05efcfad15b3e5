namespace Grumbleton.RunScreens;

/// <summary>The screens write in capitals, and their numbers look the same in every language.</summary>
public static class ScreenText
{
    public static string Capitals(string key, string english) =>
        LocalizationManager.GetLocalizedValue(key, english, upperCase: true);

    public static string Capitals(string key, string english, int number) =>
        Capitals(key, english).Replace("{0}", Number(number));

    public static string Number(float number) => FormattableString.Invariant($"{number}");

    public static string Number(int number) => FormattableString.Invariant($"{number}");

    public static string Gain(int number) => "+" + Number(number);
}
