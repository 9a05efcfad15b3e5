using System.Globalization;

namespace Grumbleton.Combat;

/// <summary>The bar over a boss's head.</summary>
public sealed class OverlayHealthScript : OverlayScript
{
    public Image healthImage = null!;

    /// <summary>Shows his full health throughout.</summary>
    public Label healthLabel = null!;

    [Runtime]
    public float maxHealth;

    public void Init(Node target, float maxHealth)
    {
        Init(target);
        this.maxHealth = maxHealth;
        healthImage.fill = 1f;
        // Whole points, and never none for a boss that stands.
        healthLabel.text = Math.Max(1, Maths.RoundToInt(maxHealth)).ToString(CultureInfo.InvariantCulture);
        offset = new(0f, 0f, -3f);
    }

    public void UpdateHealth(float health) => healthImage.fill = Maths.InverseLerp(0f, maxHealth, health);

    public void Die() => target = null;
}
