namespace Grumbleton.Foundation;

/// <summary>An endless flipbook on an image, on a screen or in the world.</summary>
public sealed class TextureChanger : Component
{
    public Image ramp = null!;
    public List<Sprite> textures = [];

    /// <summary>Seconds of game time.</summary>
    public float timeBetweenChange = 0.1f;
    public int textureIndex;

    protected override void OnStart() => StartRoutine(Flip());

    private IEnumerator<Wait> Flip()
    {
        while (textures.Count > 0)
        {
            yield return Wait.Seconds(timeBetweenChange);
            ramp.sprite = textures[textureIndex];
            textureIndex = (textureIndex + 1) % textures.Count;
        }
    }
}
