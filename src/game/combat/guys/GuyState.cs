/*
 * What a guy is doing; GuyMovement picks his force by it.
 */
namespace Grumbleton.Combat;

public enum GuyState
{
    Running,
    RunningToTargetGuy,
    RunningToTargetPos,
    Climbing,
    Dead,
    Aiming,
}
