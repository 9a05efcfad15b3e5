namespace Grumbleton.Engine;

/// <summary>Throws out small copies of a model, which fly on in the world, shrink and end.</summary>
public sealed class Emitter : WorldGraphic
{
    /// <param name="Seed">Its own number, for whatever else should differ from one particle to the next.</param>
    public readonly record struct Particle(Vector3 At, Vector3 Velocity, Color Color, float Age, uint Seed);

    public Model model = null!;
    public Color[] colors = [Color.White];

    /// <summary>Particles a second while playing.</summary>
    public float rate;

    /// <summary>Seconds after which it stops by itself; 0 is never.</summary>
    public float duration;

    /// <summary>How far from the node, on each axis, a particle may begin.</summary>
    public Vector3 area;

    /// <summary>Particles at each <see cref="Play"/>.</summary>
    public int burst;

    /// <summary>While so many are out, no more begin.</summary>
    public int maxParticles = int.MaxValue;

    /// <summary>Seconds.</summary>
    public float lifetime = 1f;
    public float size = 0.2f;

    /// <summary>In the node's space. Each particle differs by up to the spread on each axis.</summary>
    public Vector3 velocity;
    public Vector3 spread = Vector3.One;
    public Vector3 gravity;
    public bool playOnEnable = true;

    /// <summary>Destroys the node when the last particle of a burst has ended.</summary>
    public bool destroyWhenDone;

    private readonly List<Particle> _particles = [];
    private float _owed;
    private float _playedFor;
    private bool _playing;

    public int Count => _particles.Count;
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Until it is stopped, or for a single burst until the last particle has ended.</summary>
    public bool IsPlaying => _playing && (rate > 0f || _owed >= 1f || Count > 0);

    public void Play()
    {
        (_playing, _playedFor) = (true, 0f);
        _owed += burst;
        Resume(RepeatingHooks.AfterFrame);
    }

    public void Stop() => _playing = false;

    public void Clear()
    {
        _particles.Clear();
        _owed = 0f;
    }

    public float SizeOf(in Particle particle) => size * (1f - particle.Age * particle.Age / (lifetime * lifetime));

    public override void AddTo(DrawList list)
    {
        foreach (var particle in _particles)
        {
            var place = Matrix4x4.CreateScale(SizeOf(particle));
            list.Add(model.Mesh, place with { Translation = particle.At }, particle.Color);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _particles.Clear();
        _particles.EnsureCapacity(burst + (int)(rate * lifetime) + 2);
        if (playOnEnable)
            Play();
    }

    // Most emitters wait for a burst, several on every guy, and rest until it comes.
    protected override void AfterFrame()
    {
        if (_playing || _particles.Count > 0 || _owed >= 1f)
            Advance(Clock.Delta);
        if (_particles.Count == 0 && _owed < 1f && !(_playing && (rate > 0f || destroyWhenDone)))
            Rest(RepeatingHooks.AfterFrame);
    }

    /// <summary>For whoever runs a disabled emitter on a clock of their own.</summary>
    public void Advance(float seconds)
    {
        int kept = 0;
        for (int i = 0; i < _particles.Count; i++)
        {
            var (at, speed, color, age, seed) = _particles[i];
            if (age + seconds < lifetime)
                _particles[kept++] = new(at + speed * seconds, speed + gravity * seconds, color, age + seconds, seed);
        }
        _particles.RemoveRange(kept, _particles.Count - kept);

        _playedFor += seconds;
        if (duration > 0f && _playedFor > duration)
            Stop();
        for (_owed += _playing ? rate * seconds : 0f; _owed >= 1f; _owed--)
        {
            if (Count >= maxParticles)
                continue;
            var from = area == Vector3.Zero ? Node.Position : Node.Position + Scatter(area);
            var scatter = Scatter(spread);
            _particles.Add(
                new(
                    from,
                    Node.Rotation.Rotate(velocity + scatter),
                    colors[Dice.Range(0, colors.Length)],
                    0f,
                    (uint)Dice.State
                )
            );
        }
        if (destroyWhenDone && _playing && rate == 0f && Count == 0)
            Node.Destroy();
    }

    private static Vector3 Scatter(Vector3 reach) =>
        new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), Dice.Range(-1f, 1f)) * reach;
}
