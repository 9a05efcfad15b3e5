namespace Grumbleton.Foundation;

/// <summary>Injection for objects made after their scene was wired.</summary>
public static class InjectionExtensions
{
    public static void Inject(this Component component) => ProjectContext.Instance.GetDiContainer().Inject(component);

    public static void Inject(this Node node) => ProjectContext.Instance.GetDiContainer().InjectAllComponentsOn(node);
}
