namespace Grumbleton.RunScreens;

/// <summary>The room's row of keys, which are spent from the left.</summary>
public sealed class KeyArea : Component
{
    public KeyVisual keyPrefab = null!;

    public List<KeyVisual> keys { get; } = [];

    public bool IsAKeyAvailable => keys.Exists(key => key.isKeyEnable);

    /// <summary>Lights that many spent keys again. An empty row is filled first.</summary>
    public void SetKeys(int numberOfKey)
    {
        foreach (var key in keys)
            if (numberOfKey > 0 && key.CanBeEnable())
                numberOfKey--;
        while (keys.Count < numberOfKey)
        {
            keys.Add(Template.Spawn(keyPrefab, Node));
            keys[^1].Enable();
        }
    }

    public bool UseAKey() => keys.Exists(key => key.CanBeDisable());
}
