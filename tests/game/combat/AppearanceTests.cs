/*
 * Checks that a body shows the gear its levels call for and that the boss's attack moves come to
 * an end. Both tests spawn a body from its template and drive its script directly, with no level
 * around it.
 */
namespace Grumbleton.Tests;

public sealed class AppearanceTests
{
    [Theory]
    [InlineData(true, 0, 0, "Dagger Iron")]
    [InlineData(true, 13, 1, "Club Copper, Armor1 Iron")]
    [InlineData(true, 2, 16, "Spear Iron, Armor2 Iron, Helmet1 Amethyst, Shield1 Amethyst")]
    [InlineData(true, 99, 99, "Greatsword Amethyst, Armor4 Amethyst, Helmet4 Amethyst, Shield4 Amethyst")]
    [InlineData(false, 13, 4, "Club ")]
    [InlineData(false, 0, 10, "Dagger , Armor1 Iron, Helmet1 Iron")]
    public void Gear_follows_the_upgrade_levels(bool isGood, int attack, int defense, string expected)
    {
        using var game = TestGame.Empty();
        var body = Template.Spawn("Guys/Bodies/Cute").Require<AppearanceScript>();
        body.Setup(attack, defense, isGood, cuteAnyway: true);
        // Pieces that are switched off are left out, and the order here is that of the expected
        // text. A piece without a material prints an empty name, hence "Club " with its space.
        var shown = new[] { body.weapon, body.armor!, body.helmet!, body.shield! }.Where(piece => piece.Enabled);
        Assert.Equal(expected, string.Join(", ", shown.Select(piece => $"{piece.model!.Name} {piece.material?.Name}")));
    }

    [Theory]
    [InlineData("Slash")]
    [InlineData("SlashCrouch")]
    [InlineData("SlashJump")]
    [InlineData("Slash360")]
    public void Every_attack_move_reports_its_end(string move)
    {
        using var game = TestGame.Empty();
        var boss = Template.Spawn("Guys/Bodies/Boss").Require<CuteBossScript>();
        game.Step();
        // Set by hand, so only the end of the move can clear it within the limit.
        boss.attacking = true;
        boss.cuteAnimator!.SetTrigger(move);
        game.StepUntil(() => !boss.attacking, 60);
    }
}
