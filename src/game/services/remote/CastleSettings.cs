namespace Grumbleton.Services;

// The remote service addresses the record and its field by name, so neither can be renamed.

/// <summary>Makes the castle and its raids the meta layer, in place of the city.</summary>
[Authored]
public sealed class CastleSettings : RemoteRecord
{
    public bool enabled;
}
