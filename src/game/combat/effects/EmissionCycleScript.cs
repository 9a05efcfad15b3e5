namespace Grumbleton.Combat;

/// <summary>Makes a view pulse with a glow of its own, once in 0.6 s.</summary>
public sealed class EmissionCycleScript : Component
{
    public MeshView renderer = null!;
    public Color color = Color.White;

    private Color _unlit;

    protected override void OnStart() => _unlit = renderer.tint;

    protected override void OnFrame()
    {
        float glow = (QvMath.Sin(Clock.Time * 600f) + 1f) / 2f;
        renderer.tint = new(_unlit.R + color.R * glow, _unlit.G + color.G * glow, _unlit.B + color.B * glow, _unlit.A);
    }
}
