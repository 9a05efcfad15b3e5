/*
 * Animates the player's climb from one score to another. Show asks LocalDB for the rows around
 * both scores, spawns one LeaderboardCell for each under parent and starts Climb_CR. The climb
 * lowers parent while myCell keeps its place and only recounts its score and rank. The spawned
 * cells watch parent's position themselves and step aside when they pass the player, so nothing
 * here tells them to. The cells live until the next Show or Hide, which both destroy them through
 * ResetCells.
 */
namespace Grumbleton.RunScreens;

/// <summary>The board on which the player climbs: the player's row stands still and the others scroll down past it.</summary>
public sealed class LeaderBoardScript : Component
{
    private const int MaxCoinIcons = 20;
    private const int MaxBlastIcons = 100;
    private const float MaxClimbSeconds = 9f;

    public Node titles = null!;
    public Node titlesTroops = null!;
    public LeaderboardCell cellTemplate = null!;
    public LeaderboardCell myCell = null!;
    public Node parent = null!;
    public Node container = null!;
    public Node noConnection = null!;
    public StarParty starParty = null!;
    public Animator editButton = null!;
    public Animator cellAnim = null!;
    public Image bg = null!;
    public Sprite blueBG = null!;
    public Sprite redBG = null!;

    [Runtime]
    public List<LeaderboardCell> list = [];

    /// <summary>
    /// A better rank is a smaller number, so steps is fromRank minus toRank: from 10 to 6 gives 4
    /// rows to pass.
    /// </summary>
    [Runtime]
    public int steps,
        fromScore,
        toScore,
        fromRank,
        toRank;

    [Runtime]
    public bool troopsLeader = true;

    private UiNode? _guysIconTransform;
    private Routine? _climb;

    /// <summary>Whether the score is the troops that survived, rather than the coins ever collected.</summary>
    public static bool RanksTroops => Publisher.Sdk.Cohort != "Counter188";

    private UiNode ScoreSpot => (UiNode)myCell.scoreLabel.Node;

    public void Show(int fromScore, int toScore, UiNode? coinsIcon, UiNode? guysIcon)
    {
        (this.fromScore, this.toScore, _guysIconTransform) = (fromScore, toScore, guysIcon);
        container.SetActive(true);
        bg.sprite = QvGameManager.isSurvival ? redBG : blueBG;
        ResetCells();

        ShowNotice(!Publisher.Sdk.IsOnline);
        // By now the scores are stored and the old cells are gone, so leaving here shows an empty
        // board, with the notice up when offline.
        if (!Publisher.Sdk.IsOnline || !Node.IsActive)
            return;
        var board = QvGameManager.isSurvival
            ? LocalDB.instance!.GetSurvivalLeaderboard(fromScore, toScore)
            : LocalDB.instance!.GetLeaderboard(fromScore, toScore);
        if (board.playerList.Count == 0)
        {
            ShowNotice(true);
            return;
        }

        Fill(board);
        ChooseRanking();
        // The score label is the coins' target only when the score counts coins. Otherwise
        // FlyTroops claims it later with a setup of its own.
        GemUIAnimator.instance.SetupBlastProperties(coinsIcon, troopsLeader ? null : ScoreSpot, !troopsLeader, false);
        if (troopsLeader && coinsIcon != null)
            FlyCoinsFrom(coinsIcon);
        // Two climbs running at once would both write parent's position and the score.
        StopRoutine(_climb);
        _climb = StartRoutine(Climb_CR());
    }

    public void Hide()
    {
        editButton.Play("Idle");
        ResetCells();
        container.SetActive(false);
        StopRoutine(_climb);
    }

    public void ResetCells()
    {
        foreach (var cell in list)
            cell.Node.Destroy();
        list.Clear();
    }

    protected override void OnWake() => Hide();

    protected override void OnStart() => ChooseRanking();

    /// <summary>Below every competitor, the player's index lies past the end of the list.</summary>
    private static int RankAt(List<LocalDB.Player> rows, int index) =>
        index < rows.Count ? rows[index].place : rows[^1].place + 1;

    // The notice stands alone, without the headings of either board.
    private void ChooseRanking()
    {
        troopsLeader = RanksTroops;
        var ranked = !noConnection.ActiveSelf;
        titles.SetActive(ranked && !troopsLeader);
        titlesTroops.SetActive(ranked && troopsLeader);
    }

    private void ShowNotice(bool shown)
    {
        // The notice is switched before ChooseRanking runs, because that reads the notice's own
        // state to decide whether any heading may show.
        noConnection.SetActive(shown);
        myCell.Node.SetActive(!shown);
        ChooseRanking();
    }

    /// <summary>
    /// Needs at least one row, since RankAt reads the last one when the player stands below them
    /// all. Show turns an empty board away first.
    /// </summary>
    private void Fill(LocalDB.LeaderboardData board)
    {
        var rows = board.playerList;
        // With places 4, 5 and 6 in the list, index 1 gives rank 5, and index 3, past the end,
        // gives 7.
        fromRank = RankAt(rows, board.fromIndex);
        toRank = RankAt(rows, board.toIndex);
        steps = fromRank - toRank;
        // ShowStanding compares against this rank, so setting it here keeps the first frame of the
        // climb from vibrating.
        myCell.ranking = fromRank;
        myCell.scoreLabel.text = fromScore.ToScore();
        myCell.SetupColors();
        // The last climb left parent lowered. New cells add its height to their own and would
        // count themselves as passed at once.
        parent.LocalPosition = Vector3.Zero;

        // Counted from the player's place, so that the rows also fit when fewer than three are below.
        for (var i = 0; i < rows.Count; i++)
        {
            var cell = Template.Spawn(cellTemplate, parent);
            // With fromIndex 5, row 4 gets slot 4, just above the player, and row 5 gets slot 3,
            // the player's own, from which the cell moves itself one row down.
            cell.Init(board.fromIndex + LeaderboardCell.PlayerSlot - i, rows[i], this);
            list.Add(cell);
        }
    }

    private void FlyCoinsFrom(UiNode coinsIcon)
    {
        var flown = 0;
        Tweens.Float(0f, Math.Min(QvPlayerData.earnedCoins, MaxCoinIcons), 0.5f, Fly).For(this);

        void Fly(float due)
        {
            // The tween's value can jump by several in a slow frame, so the loop sends all that
            // are due, and flown remembers those already sent. The count ends at 19 however many
            // coins were earned.
            for (; flown < Math.Min((int)due, MaxCoinIcons - 1); flown++)
                GemUIAnimator.instance.PickUp(coinsIcon.Position.XY);
        }
    }

    private void FlyTroops()
    {
        // This runs half a second after it was scheduled, and the board may have been hidden in
        // between.
        if (!Node.IsActive)
            return;
        GemUIAnimator.instance.SetupBlastProperties(_guysIconTransform, ScoreSpot, smallRadius: true, useGuyIcon: true);
        GemUIAnimator.instance.Blast(Math.Min(LevelManager.instance.goodGuys.Count, MaxBlastIcons));
    }

    private IEnumerator<Wait> Climb_CR()
    {
        // Logarithms let the climb grow slowly with its length. Passing 6 rows for 99 points gives
        // ln 7 = 1.95 and 0.7 × (ln 100 − 1) = 2.52, so it lasts 2.52 seconds. With no gain and no
        // steps the duration is 0 and the loop below is skipped.
        var forScore = 0.7f * (MathF.Log(Math.Max(0, toScore - fromScore) + 1f) - 1f);
        var duration = MathF.Min(MaxClimbSeconds, MathF.Max(MathF.Log(steps + 1f), forScore));
        Log.Info("dur:" + ScreenText.Number(duration));
        var end = new Vector3(0f, -LeaderboardCell.RowHeight * steps, 0f);
        yield return Wait.Seconds(0.05f);

        if (troopsLeader)
            Tweens.After(0.5f, FlyTroops).Unscaled().For(this);
        else
            GemUIAnimator.instance.Blast(Math.Min(QvPlayerData.earnedCoins, MaxBlastIcons));

        for (var elapsed = 0f; elapsed < duration; )
        {
            parent.LocalPosition = QvLerp.EaseInOutCubic(Vector3.Zero, end, elapsed, duration);
            elapsed = MathF.Min(elapsed + Clock.RealDelta, duration);
            ShowStanding(QvLerp.EaseInOutCubic(0f, 1f, elapsed, duration));
            yield return Wait.EndOfFrame;
        }

        // The loop moves parent before it advances the time, so its last pass stops short of the
        // end. A climb of zero length never enters it.
        parent.LocalPosition = end;
        ShowStanding(1f);
        cellAnim.Play("Bounce");
        if (fromRank != toRank)
            starParty.Show();
        yield return Wait.Seconds(0.1f);
        HapticManager.instance.Vibrate(VibrationPreset.HeavyImpact);
        if (Store.GetString("username").Length == 0 && QvPlayerData.levelIndex > 10)
            editButton.Play("Alert");
    }

    /// <summary>
    /// Halfway from 100 to 200 points and from rank 10 to 6, this shows 150 points and rank 8. The
    /// device vibrates once per change of rank, even if a frame skips several.
    /// </summary>
    private void ShowStanding(float share)
    {
        myCell.scoreLabel.text = (fromScore + Maths.RoundToInt((toScore - fromScore) * share)).ToScore();
        var rank = fromRank - Maths.RoundToInt(steps * share);
        if (rank == myCell.ranking)
            return;
        myCell.ranking = rank;
        HapticManager.instance.Vibrate(VibrationPreset.HeavyImpact);
    }
}
