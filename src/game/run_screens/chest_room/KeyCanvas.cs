namespace Grumbleton.RunScreens;

/// <summary>Shows the count of keys for a moment, when one is found in a run.</summary>
public sealed class KeyCanvas : Component
{
    private const float ShownSeconds = 3f;

    public List<Node> disabledKeys = [];
    public List<Node> enableKeys = [];
    public Node root = null!;

    private ChestRoomKeysManager? _keys;

    protected override void OnWake()
    {
        root.SetActive(false);
        _keys = ChestRoomKeysManager.Instance;
        _keys?.OnKeyCollected += ShowCount;
    }

    protected override void OnDestroyed() => _keys?.OnKeyCollected -= ShowCount;

    private void ShowCount()
    {
        for (int slot = 0; slot < enableKeys.Count; slot++)
        {
            bool found = slot < _keys!.CurrentKeys;
            enableKeys[slot].SetActive(found);
            disabledKeys[slot].SetActive(!found);
        }
        root.SetActive(true);
        Tweens.After(ShownSeconds, () => root.SetActive(false)).Unscaled().For(this);
    }
}
