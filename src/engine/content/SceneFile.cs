/*
 * Builds a scene from its file under a holder node, and later moves it into a live scene. Read
 * expands the file, builds the tree and binds its components; WakeIn then hands the roots over and
 * wakes them. The two steps are apart so that a scene can be loaded in full before any of it runs.
 */
namespace Grumbleton.Engine;

/// <summary>A scene that is built but not yet awake.</summary>
internal sealed class SceneFile
{
    public const string Ending = ".scene.yaml";

    private readonly Node _holder;
    private readonly List<Component> _wakeFirst;
    private readonly List<Component> _startLast;

    private SceneFile(ContentValue file)
    {
        var builder = new TreeBuilder();
        // Both keys are about the order of waking, so they must not reach the binder as fields of
        // the holder.
        _holder = builder.Build(file.Without("wakeFirst", "startLast"), null);
        builder.BindComponents();
        _wakeFirst = ComponentsNamed(file["wakeFirst"]);
        _startLast = ComponentsNamed(file["startLast"]);
    }

    /// <summary>The parent of the scene's roots until it wakes.</summary>
    public Node Holder => _holder;

    public static SceneFile Read(string path) =>
        new(
            new Expansion(Template.Ending).Expand(
                Content.FindFile(path, Ending) ?? throw new ContentException($"there is no {path}{Ending}")
            )
        );

    public void WakeIn(Scene scene)
    {
        Node[] roots = [.. _holder.children];
        // Every root is linked and marked before the first component is refreshed, so what wakes
        // early already finds the whole scene in place.
        foreach (var root in roots)
        {
            root.Link(null, scene);
            root.MarkActivity();
        }
        _wakeFirst.ForEach(component => component.Refresh());
        foreach (var root in roots)
            root.RefreshComponents();
        _startLast.ForEach(HookRunner.StartLast);
    }

    private List<Component> ComponentsNamed(ContentValue? names)
    {
        // Takes the first component of the class or a subclass, on inactive nodes too.
        var all = _holder.GetAllInChildren<Component>(includeInactive: true);
        return
        [
            .. (names?.AsList() ?? []).Select(name =>
                all.Find(AuthoredType.Named(name.Text, typeof(Component), name).IsInstanceOfType)
                ?? throw name.Error($"the scene has no {name.Text}")
            ),
        ];
    }
}
