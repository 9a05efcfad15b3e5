namespace Grumbleton.Combat;

/// <summary>The rain cloud over enemies who are changing sides. Its clip and its emitter decide how long it is seen.</summary>
public sealed class WaterScript : Component
{
    private const float HoldSeconds = 2f;

    public Speaker audioSource = null!;

    public void Init(float x, float y, float z)
    {
        Node.Position = new(x, y, z);
        if (SettingsView.view.soundOn)
            StartRoutine(Sound_CR());
    }

    private IEnumerator<Wait> Sound_CR()
    {
        audioSource.Play();
        yield return StartRoutine(Fade_CR(0f, 1f));
        yield return Wait.Seconds(HoldSeconds);
        yield return StartRoutine(Fade_CR(1f, 0f));
        audioSource.Stop();
    }

    private IEnumerator<Wait> Fade_CR(float from, float to)
    {
        for (float t = 0f; t < 1f; t += Clock.PhysicsStep)
        {
            audioSource.volume = QvLerp.EaseInOutCubic(from, to, t, 1f);
            yield return Wait.PhysicsStep;
        }
    }
}
