/*
 * Triggers the door's opening animation when another ground body begins to touch the one on its
 * node.
 */
namespace Grumbleton.Meta;

public sealed class CityDoorScript : Component, IGroundTouch
{
    public Animator animator = null!;

    public void OnTouch(GroundBody other) => animator.SetTrigger("OpenUp");
}
