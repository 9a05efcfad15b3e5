namespace Grumbleton.Services;

/// <summary>The raid's way to the publisher's rewarded videos.</summary>
public static class AdsManager
{
    public static bool IsRvAvailable() => Publisher.Sdk.IsRewardedVideoReady;

    public static void ShowRv(Action<bool> completed) => Publisher.Sdk.ShowRewardedVideo(completed);
}
