/*
 * Stays hidden until the keys manager reports a find, then lights one slot for each key held and
 * hides again after a few seconds of unscaled time.
 */
namespace Grumbleton.RunScreens;

/// <summary>Shows the count of keys for a moment, when one is found in a run.</summary>
public sealed class KeyCanvas : Component
{
    private const float ShownSeconds = 3f;

    public List<Node> DisabledKeys = [];
    public List<Node> EnableKeys = [];
    public Node Root = null!;

    private ChestRoomKeysManager? _keys;

    protected override void OnWake()
    {
        Root.SetActive(false);
        // Remembered so that OnDestroyed unsubscribes from the same manager, without another
        // search.
        _keys = ChestRoomKeysManager.Instance;
        _keys?.OnKeyCollected += ShowCount;
    }

    protected override void OnDestroyed() => _keys?.OnKeyCollected -= ShowCount;

    private void ShowCount()
    {
        for (int slot = 0; slot < EnableKeys.Count; slot++)
        {
            // The manager counts the new key before it raises the event, so 2 keys light slots 0
            // and 1.
            bool found = slot < _keys!.CurrentKeys;
            EnableKeys[slot].SetActive(found);
            // Shares the slot's index, so DisabledKeys must be at least as long as EnableKeys.
            DisabledKeys[slot].SetActive(!found);
        }
        Root.SetActive(true);
        Tweens.After(ShownSeconds, () => Root.SetActive(false)).Unscaled().For(this);
    }
}
