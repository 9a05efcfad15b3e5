namespace Grumbleton.UIFramework;

/// <summary>Shows the emitter on its node as images, which sort and clip like any other UI, and runs it in real time.</summary>
public sealed class UIParticleSystem : Component
{
    private const int MaxParticles = 14000;

    /// <summary>Steps after the frame's hooks rather than among them.</summary>
    public bool fixedTime = true;

    /// <summary>None draws plain squares.</summary>
    public Sprite? sprite;
    public TextureSheet? textureSheetAnimation;

    /// <summary>Degrees a second about each axis; clockwise about z.</summary>
    public Vector3 spin;

    /// <summary>Lets the particles tumble about x and y as well.</summary>
    public bool use3dRotation;

    private readonly List<Image> _quads = [];
    private Emitter _emitter = null!;

    public bool Initialize()
    {
        if (Node.Get<Emitter>() is not { } emitter)
            return false;
        _emitter = emitter;
        emitter.Enabled = false;
        emitter.maxParticles = Math.Min(emitter.maxParticles, MaxParticles);
        if (emitter.playOnEnable)
            StartParticleEmission();
        return true;
    }

    public void StartParticleEmission()
    {
        _emitter.Clear();
        _emitter.Play();
    }

    public void StopParticleEmission()
    {
        _emitter.Stop();
        _emitter.Clear();
    }

    /// <summary>The particles that are out fly on.</summary>
    public void PauseParticleEmission() => _emitter.Stop();

    protected override void OnWake() => Enabled &= Initialize();

    protected override void OnFrame()
    {
        if (!fixedTime)
            Step();
    }

    protected override void AfterFrame()
    {
        if (fixedTime)
            Step();
    }

    private void Step()
    {
        _emitter.Advance(Clock.RealDelta);
        int count = _emitter.Count;
        while (_quads.Count < count)
            _quads.Add(UiNode.Create("Particle", Node).Add<Image>());
        for (int i = 0; i < _quads.Count; i++)
        {
            _quads[i].Enabled = i < count;
            if (i < count)
                Show(_quads[i], _emitter.Particles[i]);
        }
    }

    private void Show(Image quad, Emitter.Particle particle)
    {
        (quad.sprite, quad.color) = (sprite, particle.Color);
        quad.source =
            textureSheetAnimation?.FrameAt(particle.Age / _emitter.lifetime, particle.Seed) ?? new(0f, 0f, 1f, 1f);
        quad.Node.Position = particle.At;
        quad.Node.LocalAngles = (use3dRotation ? spin : spin * Vector3.UnitZ) * -particle.Age;
        // Scaled, not resized: a sprite is rasterised anew for each size.
        ((UiNode)quad.Node).SizeDelta = new(_emitter.size);
        quad.Node.LocalScale = new(_emitter.SizeOf(particle) / _emitter.size);
    }
}
