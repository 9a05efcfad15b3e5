namespace Grumbleton.RunScreens;

/// <summary>The room's row of keys, which are spent from the left.</summary>
public sealed class KeyArea : Component
{
    public KeyVisual keyPrefab = null!;

    private readonly List<KeyVisual> _keys = [];

    public bool IsAKeyAvailable => _keys.Exists(key => key.IsKeyEnable);

    /// <summary>Lights that many spent keys again. An empty row is filled first.</summary>
    public void SetKeys(int numberOfKey)
    {
        foreach (var key in _keys)
            if (numberOfKey > 0 && key.CanBeEnable())
                numberOfKey--;
        while (_keys.Count < numberOfKey)
        {
            _keys.Add(Template.Spawn(keyPrefab, Node));
            _keys[^1].Enable();
        }
    }

    public bool UseAKey() => _keys.Exists(key => key.CanBeDisable());
}
