namespace Grumbleton.Combat;

/// <summary>The pop of paint where a guy fell, and the stain that it leaves until the level is cleared.</summary>
public sealed class BloodSplat : Component
{
    [Authored]
    private Emitter[] _bloodFX = [];

    [Authored]
    private MeshView _bloodSprite = null!;

    public void Splat(Color color)
    {
        _bloodSprite.tint = color.WithAlpha(_bloodSprite.tint.A);
        Node.Rotation = Quaternion.Euler(0f, 0f, Dice.Range(0f, 180f));
        Node.SetParent(WorldObject.instance.bushParentNode);
        foreach (var effect in _bloodFX)
        {
            effect.colors[0] = color;
            effect.Play();
        }
    }
}
