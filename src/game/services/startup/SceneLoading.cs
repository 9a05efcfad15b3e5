namespace Grumbleton.Services;

internal static class SceneLoading
{
    /// <summary>Replaces the loaded scenes, reporting the progress from 0 to 1 each frame.</summary>
    public static IEnumerator<Wait> Replace(string scene, Action<float> showProgress)
    {
        // Lets the loading picture be drawn before the work begins.
        yield return Wait.Frame;

        var load = Scenes.LoadAsync(scene);
        while (!load.IsDone)
        {
            showProgress(load.Progress);
            yield return Wait.Frame;
        }
    }
}
