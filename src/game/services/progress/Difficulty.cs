namespace Grumbleton.Services;

/// <summary>The adaptive difficulty: how results move the success ratio, and what the ratio gives.</summary>
internal static class Difficulty
{
    public const float StartingRatio = 0.6f;

    public static float AfterWin(float ratio, int survivalLevel)
    {
        var step = QvGameManager.gameGlobalsRemoteTune.successRatioIncreaseOnWin;
        var target = QvGameManager.isSurvival
            ? MathF.Max(SurvivalScreen.remoteTune.difficultyIncrease * survivalLevel + 0.9f, 1f)
            : 1f;
        return step * target + (1f - step) * ratio;
    }

    public static float AfterLoss(float ratio) =>
        (1f - QvGameManager.gameGlobalsRemoteTune.successRatioDecreaseOnFail) * ratio;

    public static float AfterRestart(float ratio) => ratio * 0.92f;

    /// <summary>At the starting ratio this is 1 in a classic level and 0.87 in survival.</summary>
    public static float Boost(float ratio, bool selfPlaying)
    {
        if (QvGameManager.isSurvival)
            return ratio * 0.52f / StartingRatio + 0.35f;
        return selfPlaying ? ratio : ratio * 0.6f / StartingRatio + 0.4f;
    }
}
