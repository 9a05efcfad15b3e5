namespace Grumbleton.Foundation;

public static class FrameLoopExtensions
{
    /// <summary>Puts the new system right behind the first one of the given type, searching depth first.</summary>
    /// <returns>False when there is no such system, or the new one is already beside it.</returns>
    public static bool InsertAfter(
        this ref FrameLoopSystem system,
        Type afterType,
        FrameLoopSystem newSystem,
        bool allowDuplicate = false
    )
    {
        var entries = system.SubSystems ?? [];
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Type == afterType)
            {
                if (!allowDuplicate && entries.Any(entry => entry.Type == newSystem.Type))
                    return false;
                system.SubSystems = [.. entries[..(i + 1)], newSystem, .. entries[(i + 1)..]];
                var place = system.Type == null ? "Root System List" : $"'{system.Type.Name}'";
                Log.Info(
                    $"[Kro.Toolbox] Injecting '{newSystem.Type?.Name}' subsystem after '{afterType.Name}' in {place}"
                );
                return true;
            }
            if (entries[i].InsertAfter(afterType, newSystem))
                return true;
        }
        return false;
    }
}
