namespace Grumbleton.Foundation;

public static class LabelExtensions
{
    public static void SetText(this IReadOnlyList<Label>? labels, string text)
    {
        for (int i = 0; i < labels?.Count; i++)
            labels[i].text = text;
    }
}
