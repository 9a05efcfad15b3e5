namespace Grumbleton.Foundation;

/// <summary>Draws each element once before any comes again. It reorders the caller's array.</summary>
public sealed class ArrayRandomizer<T>(T[] array)
{
    private int _drawn;

    public void NewDraft() => _drawn = 0;

    public T GetElement(int index) => array[index];

    public T GetRandomElement()
    {
        if (_drawn >= array.Length)
            NewDraft();
        int pick = QvRandom.Range(_drawn, array.Length, include: false);
        (array[pick], array[_drawn]) = (array[_drawn], array[pick]);
        return array[_drawn++];
    }
}
