namespace Grumbleton.UIFramework;

/// <summary>Shows the emitter on its node as images, which sort and clip like any other UI, and runs it in real time.</summary>
public sealed class UIParticleSystem : Component
{
    private const int MaxParticles = 14000;

    /// <summary>Steps after the frame's hooks rather than among them.</summary>
    public bool fixedTime = true;

    /// <summary>Each particle shows these in turn over its life, or a plain square when there are none.</summary>
    public Sprite[] frames = [];
    public float cycleCount = 1f;

    /// <summary>Degrees a second, clockwise.</summary>
    public float spin;

    private readonly List<Image> _quads = [];
    private Emitter _emitter = null!;

    public bool Initialize()
    {
        if (Node.Get<Emitter>() is not { } emitter)
            return false;
        _emitter = emitter;
        emitter.Enabled = false;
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
        int count = Math.Min(_emitter.Count, MaxParticles);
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
        float progress = Maths.Repeat(particle.Age / _emitter.lifetime * cycleCount, 1f);
        quad.sprite = frames.Length == 0 ? null : frames[(int)(progress * frames.Length) % frames.Length];
        quad.color = particle.Color;
        quad.Node.Position = particle.At;
        quad.Node.LocalAngles = new(0f, 0f, -spin * particle.Age);
        ((UiNode)quad.Node).SizeDelta = new(_emitter.SizeOf(particle));
    }
}
