/*
 * Drives both nodes from one flag, so after either public call exactly one of the two showcases is
 * active.
 */
namespace Grumbleton.Meta;

/// <summary>Shows one of two showcases behind the hub.</summary>
public sealed class HomeScene : Component
{
    public Node homeShowcase = null!;
    public Node heroShowcase = null!;

    public void ShowHomeShowcase() => Show(hero: false);

    public void ShowHeroShowcase() => Show(hero: true);

    private void Show(bool hero)
    {
        homeShowcase.SetActive(!hero);
        heroShowcase.SetActive(hero);
    }
}
