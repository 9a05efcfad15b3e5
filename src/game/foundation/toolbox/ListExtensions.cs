namespace Grumbleton.Foundation;

public static class ListExtensions
{
    public static bool AddIfNotNull<T>(this ICollection<T> list, T? element)
    {
        if (element is null or SceneObject { IsDestroyed: true })
            return false;
        list.Add(element);
        return true;
    }

    /// <summary>Draws from <see cref="Dice"/>, so a level's seed does not fix the order.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int count = list.Count; count > 1; count--)
        {
            int pick = Dice.Range(0, count);
            (list[pick], list[count - 1]) = (list[count - 1], list[pick]);
        }
    }

    /// <summary>The type's default for an empty list.</summary>
    public static T? GetRandomElement<T>(this IReadOnlyList<T> list) =>
        list.Count == 0 ? default : list[Dice.Range(0, list.Count)];
}
