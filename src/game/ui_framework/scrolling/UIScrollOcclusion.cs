namespace Grumbleton.UIFramework;

/// <summary>Deactivates the items that are scrolled out of view, so that a long list costs no more than a short one.</summary>
public sealed class UIScrollOcclusion : ScrollItemWatcher
{
    private bool _reset;

    public override void Init()
    {
        if (Scroll == null)
            base.Init();
        else
            LogError(
                "Control already initialized\nYou have to enable the InitOnAwake setting on the control in order to use Init() when running"
            );
    }

    /// <summary>Call after adding or removing items.</summary>
    public void SetDirty() => _reset = true;

    protected override void OnScroll()
    {
        if (_reset || Items.Count == 0)
            return;
        // The layout would close the gaps that the hidden items leave.
        ToggleGridComponents(false);
        var margin = ((UiNode)Node).Rect.Size / 2f + Items[0].SizeDelta;
        foreach (var item in Items)
        {
            var distance = Vector2.Abs(PlaceOf(item));
            item.SetActive(
                (!Scroll!.horizontal || distance.X <= margin.X) && (!Scroll.vertical || distance.Y <= margin.Y)
            );
        }
    }

    protected override void AfterFrame()
    {
        if (!_reset || Scroll == null)
            return;
        _reset = false;
        SetItems();
        Items.ForEach(item => item.SetActive(true));
        ToggleGridComponents(true);
    }
}
