namespace Grumbleton.Services;

/// <summary>The remote records that the publisher's service sends for the game as it ships, each field within its limits.</summary>
[AssetFile(".records.yaml")]
public sealed class PublishedRecords : Asset
{
    public List<RemoteRecord> records = [];

    public static PublishedRecords Shipped => Content.Load<PublishedRecords>("Services/Published");

    /// <summary>A copy of the shipped record of that kind, which its reader may change; none when none ships.</summary>
    public T? Of<T>()
        where T : RemoteRecord => (T?)records.OfType<T>().FirstOrDefault()?.Copy();

    protected override void OnLoaded()
    {
        if (records.GroupBy(record => record.GetType()).FirstOrDefault(kind => kind.Count() > 1) is { } twice)
            throw new FormatException($"{twice.Key.Name} is sent twice");
        foreach (var record in records)
        foreach (var (field, limits) in RemoteRecord.Numbers(record.GetType()))
        {
            var value = field.GetValue(record)!;
            if (limits != null && !limits.Bound(value).Equals(value))
                throw new FormatException(
                    FormattableString.Invariant(
                        $"{record.GetType().Name}.{field.Name} is {value}, outside {limits.Min} to {limits.Max}"
                    )
                );
        }
    }
}
