using System.Reflection;

namespace Grumbleton.Engine;

/// <summary>The first three run every frame or step, and index the runner's lists.</summary>
internal enum Hook
{
    PhysicsStep,
    Frame,
    AfterFrame,
    Wake,
    Enabled,
    Start,
    Disabled,
    Destroyed,
}

/// <summary>The hooks that run in every step or frame, in the bits of <see cref="Hook"/>.</summary>
[Flags]
public enum RepeatingHooks
{
    None = 0,
    PhysicsStep = 1 << Hook.PhysicsStep,
    Frame = 1 << Hook.Frame,
    AfterFrame = 1 << Hook.AfterFrame,
}

/// <summary>Keeps, for each repeating hook, the running components that override it.</summary>
internal static class HookRunner
{
    private static readonly string[] _methodNames =
    [
        "OnPhysicsStep",
        "OnFrame",
        "AfterFrame",
        "OnContact",
        "OnOverlap",
    ];
    private static readonly List<Component>[] _lists =
    [
        [],
        [],
        [],
    ];
    private static readonly List<Component> _unstarted = [];

    [ProcessWide]
    private static readonly Dictionary<Type, int> _overridden = [];

    public static bool Overrides(Type type, string hookName) =>
        type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);

    public static bool HearsContacts(Type type) => HooksOf(type) >> _lists.Length != 0;

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            _unstarted.Add(component);
            return;
        }
        int missing =
            HooksOf(component.GetType()) & ~component.ListedHooks & ~component.UnusedHooks & ~component.RestingHooks;
        component.ListedHooks |= missing;
        for (int hook = 0; hook < _lists.Length; hook++)
            if ((missing & (1 << hook)) != 0)
                _lists[hook].Add(component);
    }

    /// <summary>Moves a component behind all others that wait to start.</summary>
    public static void StartLast(Component component)
    {
        if (_unstarted.Remove(component))
            _unstarted.Add(component);
    }

    public static void RunStarts()
    {
        for (int i = 0; i < _unstarted.Count; i++)
        {
            var component = _unstarted[i];
            if (component.HasStarted || !component.IsRunning)
                continue;
            component.HasStarted = true;
            Enlist(component);
            component.Call(Hook.Start);
        }
        _unstarted.Clear();
    }

    /// <summary>Components that stopped running drop out here, so hooks may add and remove others freely.</summary>
    public static void Run(Hook hook)
    {
        var list = _lists[(int)hook];
        var (count, kept, bit) = (list.Count, 0, 1 << (int)hook);
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.IsRunning && (component.RestingHooks & bit) == 0)
            {
                list[kept++] = component;
                component.Call(hook);
            }
            else
                component.ListedHooks &= ~bit;
        }
        list.RemoveRange(kept, count - kept);
    }

    private static int HooksOf(Type type)
    {
        if (_overridden.TryGetValue(type, out int hooks))
            return hooks;
        for (int hook = 0; hook < _methodNames.Length; hook++)
            if (Overrides(type, _methodNames[hook]))
                hooks |= 1 << hook;
        return _overridden[type] = hooks;
    }
}
