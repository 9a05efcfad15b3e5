/*
 * Offers one attack or defense level for coins. OfferAvailable does the choosing: it refreshes the
 * prices, picks a kind, and either uses up one skip of that kind's cooldown or fills in the
 * widgets and returns true. It doesn't show the popup; that is left to its caller. Buying and
 * closing both act on the kind last offered, hide the popup and reset the level, but buying also
 * makes the upgrade screen permanent, while closing starts a cooldown.
 */
namespace Grumbleton.RunScreens;

/// <summary>Offers the cheaper upgrade that the player can afford. Its first offer brings in the upgrade screen.</summary>
public sealed class UpgradePopup : ViewScript
{
    public static UpgradePopup view = null!;

    // Offers that are still to be skipped.
    public int attackCooldown;
    public int defenseCooldown;

    public Animator ribbon = null!;
    public UpgradesScript upgradesScript = null!;
    public UpgradeButton upgradeButton = null!;

    public int attackPrice { get; private set; }
    public int defensePrice { get; private set; }
    public bool offerAttack { get; private set; }

    /// <summary>Fills the popup with an offer, or counts the cooldown of that offer down.</summary>
    public bool OfferAvailable()
    {
        bool attackLeft = QvPlayerData.attack <= QvGameGlobals.upgradeMaxAttack;
        bool defenseLeft = QvPlayerData.defense <= QvGameGlobals.upgradeMaxDefense;
        // A price is refreshed only while its stat can still be raised, and the checks below
        // ignore the price of a stat that can't.
        if (attackLeft)
            attackPrice = QvGameGlobals.GetPrice(QvPlayerData.attack);
        if (defenseLeft)
            defensePrice = QvGameGlobals.GetPrice(QvPlayerData.defense);

        bool attack = attackLeft && QvPlayerData.coins >= attackPrice;
        bool defense = defenseLeft && QvPlayerData.coins >= defensePrice;
        if (!attack && !defense)
            return false;
        // With both within reach the lower price wins. At equal prices the kind with the longer
        // cooldown is taken, and defense if the cooldowns are equal too.
        if (attack && defense)
            attack = attackPrice == defensePrice ? attackCooldown > defenseCooldown : attackPrice < defensePrice;

        // A reference to the field itself, so that the decrement below lasts until the next check.
        // A cooldown of 2 makes two checks that pick this kind return false, and the third makes
        // the offer.
        ref int cooldown = ref Cooldown(attack);
        if (cooldown > 0)
        {
            cooldown--;
            return false;
        }

        // Remembered because the two button handlers need to know which stat, price and cooldown
        // the offer was about.
        offerAttack = attack;
        if (attack)
            OfferAttack(QvPlayerData.attack + 1);
        else
            OfferDefense(QvPlayerData.defense + 1);
        return true;
    }

    public override void Show()
    {
        UpgradeCamManager.Instance.ShowUpgrades();
        base.Show();
        ribbon.Play("BigBounce");
        Digging.Allow(false);
    }

    public override void Hide()
    {
        UpgradeCamManager.Instance.Hide();
        base.Hide();
    }

    public void UpdateButtonTapped()
    {
        int price = offerAttack ? attackPrice : defensePrice;
        // The balance is checked again at the tap; without enough coins nothing happens and the
        // popup stays open.
        if (QvPlayerData.coins < price)
            return;
        QvPlayerData.coins -= price;
        if (offerAttack)
            QvPlayerData.attack++;
        else
            QvPlayerData.defense++;
        // Stored before the reset, so that the upgrade screen already counts as permanent when the
        // level is set up again.
        UpgradeScreen.view.showButton = true;

        // First, or it would take the preview away from the upgrade screen that the reset shows.
        Hide();
        QvGameManager.instance.ResetLevel();
    }

    public void CloseButtonTapped()
    {
        Hide();
        QvGameManager.instance.state = GameState.mainMenu;
        QvGameManager.instance.ResetLevel();
        // Affects the refused kind alone; the other keeps its own count.
        Cooldown(offerAttack) = QvGameGlobals.upradeCooldown;
    }

    protected override void OnWake()
    {
        view = this;
        base.OnWake();
    }

    /// <summary>
    /// Returns the field by reference, so callers can both count it down and assign to it.
    /// </summary>
    private ref int Cooldown(bool attack) => ref attack ? ref attackCooldown : ref defenseCooldown;

    private void OfferAttack(int level)
    {
        upgradesScript.SetupAttack(level);
        Fill(
            attackPrice,
            ScreenText.Capitals("attack-x", "Attack: {0}", level),
            UpgradeScreen.view.CohortAttackSprites[level]
        );
    }

    private void OfferDefense(int level)
    {
        upgradesScript.SetupDefense(level);
        Fill(
            defensePrice,
            ScreenText.Capitals("defense-x", "Defense: {0}", level),
            UpgradeScreen.view.defenseSprites[level]
        );
    }

    private void Fill(int price, string caption, Sprite icon)
    {
        upgradeButton.priceText?.text = ScreenText.Number(price);
        upgradeButton.levelText?.text = caption;
        upgradeButton.image?.sprite = icon;
    }
}
