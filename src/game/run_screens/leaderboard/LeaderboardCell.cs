/*
 * Places one competitor's row and moves it out of the way when the player climbs past. Init fixes
 * the slot in pos and decides whether the row starts above or below the player. OnFrame then
 * watches for the moment of passing and starts Slide_CR, which changes only offset, while OnFrame
 * writes the sum of both to the screen. The player's own row never goes through Init, so its
 * leaderBoard stays null, OnFrame leaves it alone, and LeaderBoardScript sets its rank and
 * colours.
 */
namespace Grumbleton.RunScreens;

/// <summary>One row of the leaderboard. A competitor's row slides down a slot as the player passes it.</summary>
public sealed class LeaderboardCell : Component
{
    public const float RowHeight = 28f;

    /// <summary>Counted from the bottom of the board.</summary>
    public const int PlayerSlot = 3;

    private const float SlideSeconds = 0.35f;

    private static readonly Vector2 BelowPlayer = new(0f, -RowHeight);

    public Image troopsIcon = null!;
    public Image gemsIcon = null!;
    public Label rankLabel = null!;
    public Label nameLabel = null!;
    public Label scoreLabel = null!;
    public Image flag = null!;
    public Image bg = null!;
    public Image middle = null!;
    public Image? editButton;
    public UiNode rectTRN = null!;
    public Color blueColor,
        blueMiddleColor,
        blueTroopsColor,
        blueTextColor;
    public Color redColor,
        redMiddleColor,
        redTroopsColor,
        redTextColor;

    /// <summary>None for the player's own row.</summary>
    [Runtime]
    public LeaderBoardScript? leaderBoard;

    [Runtime]
    public Vector2 pos,
        offset;

    /// <summary>Still above the player.</summary>
    [Runtime]
    public bool over;

    /// <summary>
    /// Setting the rank also rewrites its label, so a plain increment is enough to update the
    /// screen.
    /// </summary>
    public int ranking
    {
        get;
        set => rankLabel.text = (field = value).ToRank();
    }

    public void Init(int index, LocalDB.Player player, LeaderBoardScript board)
    {
        leaderBoard = board;
        SetupColors();
        Node.SetParent(board.parent, keepWorldPose: false);
        Node.LocalScale = Vector3.One;

        over = index > PlayerSlot;
        // The places in the data leave the player out, so each row below him counts one more:
        // place 6 shows as 7 while the player holds 6.
        ranking = over ? player.place : player.place + 1;
        offset = over ? Vector2.Zero : BelowPlayer;
        pos = new(0f, RowHeight * index);
        rectTRN.SizeDelta = rectTRN.SizeDelta with { X = 0f };
        rectTRN.AnchoredPosition = pos + offset;

        nameLabel.text = player.username;
        scoreLabel.text = player.score.ToScore();
        flag.sprite = Content.TryLoad<Sprite>("Flags/" + player.country);
        flag.Node.SetActive(flag.sprite != null && Publisher.Sdk.IsGlobalEdition);
        if (!Publisher.Sdk.IsGlobalEdition)
            MoveNameOverFlag();
    }

    public void SetupColors()
    {
        (bg.color, middle.color, troopsIcon.color, nameLabel.color) = QvGameManager.isSurvival
            ? (redColor, redMiddleColor, redTroopsColor, redTextColor)
            : (blueColor, blueMiddleColor, blueTroopsColor, blueTextColor);
        editButton?.color = bg.color;
    }

    protected override void OnStart()
    {
        troopsIcon.Node.SetActive(LeaderBoardScript.RanksTroops);
        gemsIcon.Node.SetActive(!LeaderBoardScript.RanksTroops);
    }

    protected override void OnFrame()
    {
        if (leaderBoard == null)
            return;
        // Adding parent's height makes this comparable with the player's row, which does not move
        // with parent. The row counts as passed half a row early: for a player's row at 84 the
        // limit is 98.
        var height = Node.LocalPosition.Y + leaderBoard.parent.LocalPosition.Y;
        if (over && height < leaderBoard.myCell.Node.LocalPosition.Y + RowHeight / 2f)
        {
            // Cleared first, so that the rank rises and the slide starts only once.
            over = false;
            ranking++;
            StartRoutine(Slide_CR());
        }
        rectTRN.AnchoredPosition = pos + offset;
    }

    /// <summary>
    /// Stretches the name leftwards to 5 units from its origin and keeps its right edge. At x 90,
    /// width 100 and pivot 0.5, the left edge is 40 and gain is 35, so the width becomes 135 and x
    /// 72.5: the edges are now 5 and 140.
    /// </summary>
    private void MoveNameOverFlag()
    {
        var name = (UiNode)nameLabel.Node;
        var gain = name.AnchoredPosition.X - name.SizeDelta.X * name.Pivot.X - 5f;
        name.SizeDelta += new Vector2(gain, 0f);
        name.AnchoredPosition -= new Vector2(gain * (1f - name.Pivot.X), 0f);
    }

    private IEnumerator<Wait> Slide_CR()
    {
        var start = offset;
        for (var elapsed = 0f; elapsed < SlideSeconds; elapsed += Clock.RealDelta)
        {
            offset = Vector2.Lerp(start, BelowPlayer, QvLerp.EaseInOutCubic(0f, 1f, elapsed, SlideSeconds));
            yield return Wait.EndOfFrame;
        }
        // The loop ends as soon as the time is up, without drawing the final position, so it is
        // set exactly here.
        offset = BelowPlayer;
    }
}
