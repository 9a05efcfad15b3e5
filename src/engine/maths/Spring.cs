namespace Grumbleton.Engine;

/// <summary>A critically damped spring: it brings a value to a moving target smoothly, without swinging past.</summary>
public struct Spring
{
    private float _velocity;

    /// <summary>The value one frame later.</summary>
    /// <param name="seconds">About how far the value lags behind the target.</param>
    public float Follow(float value, float target, float seconds, float maxSpeed)
    {
        float rate = 2f / seconds;
        float gap = Math.Clamp(value - target, -maxSpeed * seconds, maxSpeed * seconds);
        float drift = (_velocity + rate * gap) * Clock.Delta;
        float decay = MathF.Exp(-rate * Clock.Delta);
        _velocity = (_velocity - rate * drift) * decay;
        return value - gap + (gap + drift) * decay;
    }
}
