namespace Grumbleton.Engine;

/// <summary>The mixer's channels. Every sound goes through one of them.</summary>
public enum MixerGroup
{
    Effects,
    Music,
}

/// <summary>A setting of the mixer: a volume from 0 to 1 for each group.</summary>
[AssetFile(".snapshot.yaml")]
public sealed class MixerSnapshot : Asset
{
    public float effects = 1f;
    public float music = 1f;
}
