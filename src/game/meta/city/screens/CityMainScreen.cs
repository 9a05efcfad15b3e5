/*
 * Passes presses and drags to the camera rig, and turns a tap on a selectable cell into a
 * selection with the upgrade popup open. The turn buttons move _targetAngle by 45 degrees, and a
 * TurnCam routine brings _angle to it through Face. Show puts the view back to its first angle,
 * and the other buttons lead to the game.
 */
namespace Grumbleton.Meta;

/// <summary>Covers the city: takes its taps and drags, turns the view and leads back to the levels.</summary>
public sealed class CityMainScreen : ViewScript, IPointerDown, IPointerUp, IPointerDrag
{
    private const float TurnDegrees = 45f;
    private const float TurnSeconds = 2f;

    public static CityMainScreen view = null!;

    private bool _turning;
    private float _angle;
    private float _targetAngle;

    private static CityCameraScript Rig => CityCameraScript.instance;

    public override void Show()
    {
        base.Show();
        // A turn that was cut short leaves this set, as the routine's last lines did not run.
        _turning = false;
        Face(_targetAngle = -TurnDegrees);
        Rig.cam.Node.SetActive(true);
    }

    public void TurnLeftTapped() => TurnBy(TurnDegrees);

    public void TurnRightTapped() => TurnBy(-TurnDegrees);

    public void CloseButtonTapped() => QvSceneManager.view.ShowGame();

    public void UpgradeTapped() => QvSceneManager.view.ShowGame();

    public void SurvivalTapped()
    {
        QvGameManager.isSurvival = true;
        QvSceneManager.view.ShowGame();
    }

    public void OnPointerDown(PointerEvent pointer) => Rig.Press(pointer.Position);

    public void OnDragBegin(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => Rig.Drag(pointer.Position);

    public void OnDragEnd(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Rig.Release(pointer.Position) is not { data.selectable: true } slot)
            return;
        // Selected first, because the popup's Show reads CityManager.selectedSlot.
        CityManager.instance.SelectSlot(slot);
        CityUpgradePopup.view.Show();
    }

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }

    private void TurnBy(float degrees)
    {
        _targetAngle += degrees;
        StopRoutines();
        // The flag is read here, before the routine sets it, so a tap during a turn eases out from
        // the present angle instead of starting slowly again.
        StartRoutine(TurnCam(_turning));
    }

    private IEnumerator<Wait> TurnCam(bool alreadyTurning)
    {
        _turning = true;
        for (float time = Clock.Delta, start = _angle; time < TurnSeconds; time += Clock.Delta)
        {
            Face(
                alreadyTurning
                    ? QvLerp.EaseOutCubic(start, _targetAngle, time, TurnSeconds)
                    : QvLerp.EaseInOutCubic(start, _targetAngle, time, TurnSeconds)
            );
            yield return Wait.EndOfFrame;
        }
        _turning = false;
        // The loop ends just short of the full time, so this lands on the exact target.
        Face(_targetAngle);
    }

    private void Face(float angle) => Rig.trn.LocalRotation = Quaternion.Euler(0f, _angle = angle, 0f);
}
