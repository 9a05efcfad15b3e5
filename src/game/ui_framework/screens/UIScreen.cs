namespace Grumbleton.UIFramework;

/// <summary>A screen that takes no properties of its own.</summary>
public abstract class UIScreen : UIScreen<IScreenProperties>;

/// <summary>A screen of the UI frame. One that overrides <c>OnDestroyed</c> calls the base first.</summary>
public abstract class UIScreen<TProps> : UIScreenBase
    where TProps : IScreenProperties
{
    /// <summary>Valid from <see cref="OnOpening"/> on. An opening without properties keeps the last ones.</summary>
    protected TProps Properties { get; private set; } = default!;

    public sealed override void InitScreen() => OnCreated();

    public sealed override bool Open(IScreenProperties? props, Action? onTransitionCompleteCallback)
    {
        if (props is TProps typed)
            Properties = typed;
        else if (props != null)
        {
            GameLog.LogError(
                UIFrame.LogTag,
                $"Properties passed have wrong type! ({props.GetType().FullName} instead of {typeof(TProps).FullName})",
                this
            );
            return false;
        }

        if (IsVisible)
        {
            GameLog.LogWarning(UIFrame.LogTag, "Screen is already visible, can not open: " + GetType().FullName, this);
            return false;
        }

        Node.SetActive(true);
        Enter(ScreenState.Opening);
        OnOpening();
        DoAnimation(animIn, Finish, isOpeningAnimation: true);
        return true;

        void Finish()
        {
            Enter(ScreenState.Opened);
            OnOpened();
            onTransitionCompleteCallback?.Invoke();
        }
    }

    public sealed override void Close(Action? onTransitionCompleteCallback)
    {
        if (GetState() != ScreenState.Opened)
        {
            GameLog.LogWarning(UIFrame.LogTag, "Screen is not visible, can not close: " + GetType().FullName, this);
            return;
        }

        Enter(ScreenState.Closing);
        OnClosing();
        DoAnimation(animOut, Finish, isOpeningAnimation: false);

        void Finish()
        {
            Node.SetActive(false);
            Enter(ScreenState.Closed);
            OnClosed();
            onTransitionCompleteCallback?.Invoke();
        }
    }

    /// <summary>For the screen's own buttons.</summary>
    public void UI_Close() => CloseRequest?.Invoke(GetType());

    /// <summary>Once per instance, while it is inactive and before it is injected.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Active, before the way in.</summary>
    protected virtual void OnOpening() { }

    protected virtual void OnOpened() { }

    protected virtual void OnClosing() { }

    /// <summary>After the way out, already inactive.</summary>
    protected virtual void OnClosed() { }

    private void DoAnimation(UITransition? transition, Action callWhenFinished, bool isOpeningAnimation)
    {
        if (transition != null)
        {
            transition.Animate((UiNode)Node, callWhenFinished);
            return;
        }
        Node.SetActive(isOpeningAnimation);
        callWhenFinished();
    }
}
