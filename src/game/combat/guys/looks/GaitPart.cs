using Quality = Grumbleton.Services.OptimizeFPS.Quality;

namespace Grumbleton.Combat;

/// <summary>A part of a body that moves with its wearer's gait. Bodies are pooled, so it follows whoever wears it now.</summary>
public abstract class GaitPart : Component
{
    private float _qualityUpdateRate = 1f;
    private bool _isInert;

    /// <summary>None on a body that nobody wears, and in a crowd too large to animate.</summary>
    protected GuyAnimator? Gait { get; private set; }

    /// <summary>At low quality, a part that wakes among more guys than this never follows a gait.</summary>
    protected virtual int LargestCrowdAtLowQuality => int.MaxValue;

    /// <summary>Lower quality thins the updates out.</summary>
    protected bool SkipsUpdate => _qualityUpdateRate < 1f && Dice.Value > _qualityUpdateRate;

    /// <param name="time">Game seconds, offset for each guy.</param>
    public abstract void OnUpdate(float time);

    protected override void OnWake()
    {
        // Previews outside the level scene have no quality setting.
        var quality = OptimizeFPS.instance != null ? OptimizeFPS.instance.quality : Quality.High;
        _qualityUpdateRate = quality switch
        {
            Quality.Low => 0.25f,
            Quality.Medium => 0.5f,
            _ => 1f,
        };
        _isInert =
            quality == Quality.Low
            && LevelManager.instance is { } level
            && level.goodGuys.Count + level.badGuys.Count > LargestCrowdAtLowQuality;
    }

    protected override void OnEnabled()
    {
        Gait = _isInert ? null : Node.GetInParent<GuyAnimator>();
        Gait?.Join(this);
    }

    protected override void OnDisabled()
    {
        Gait?.Leave(this);
        Gait = null;
    }
}
