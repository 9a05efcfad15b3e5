/*
 * Converts an enemy in two timed phases of one routine: a quarter-second swell, then a second of
 * repainting and shrinking. Begin lets him in once and Convert_CR does the rest. His own
 * controller is not reused: a new good guy is added where he stands, and he dies. A boss is not
 * converted and loses a tenth of his full health instead.
 */
namespace Grumbleton.Combat;

/// <summary>Turns an enemy to the player's side: he swells, changes colour and gives way to a new good guy.</summary>
internal sealed class GuyConversion(GuyController guy)
{
    private const float BossShare = 0.1f;
    private const float PopSeconds = 0.25f;
    private const float ChangeSeconds = 1f;

    private Routine? _routine;

    public bool IsRunning => _routine is { IsRunning: true };

    public void Begin()
    {
        if (guy.IsBoss)
            guy.Wounds.Lose(BossShare);
        else if (guy.InPlay && !guy.IsGood && !IsRunning)
        {
            LevelManager.instance.badGuys.Remove(guy);
            _routine = guy.StartRoutine(Convert_CR());
        }
    }

    private IEnumerator<Wait> Convert_CR()
    {
        var (node, admin) = (guy.Node, AdminSettingsView.view);
        // Later scales are multiples of this first one, so the factors do not build up from step
        // to step.
        float size = node.LocalScale.X;
        for (float t = 0f; t < PopSeconds; t += Clock.PhysicsStep)
        {
            node.LocalScale = new(size * QvLerp.EaseOutBounce(0.75f, 1.25f, t, PopSeconds));
            yield return Wait.PhysicsStep;
        }

        guy.MakeBloodSplat(node.Position);
        for (float t = 0f; t < ChangeSeconds; t += Clock.PhysicsStep)
        {
            float changed = QvLerp.EaseInOutCubic(0f, 1f, t, ChangeSeconds);
            guy.currentAppearance.Repaint(guy.goodBadMaterial, Color.Lerp(admin.badGuyColor, admin.guyColor, changed));
            node.LocalScale = new(size * QvLerp.EaseOutBounce(2f, 1f, t, ChangeSeconds));
            yield return Wait.PhysicsStep;
        }

        (guy._guyFaction, guy.state) = (GuyController.Faction.Good, GuyState.Running);
        (node.Tag, node.Layer) = ("GoodGuy", LayerNumber.Guy);
        // The recruit copies position and rotation from the old node, so he has to be placed
        // before Die.
        var recruit = LevelManager.instance.AddGoodGuy(node.Position, GoodGuyType.GoodGuy);
        (recruit.Node.Rotation, recruit._defaultDir) = (node.Rotation, Vector2.UnitY);
        guy.Die(true);
    }
}
