namespace Grumbleton.Combat;

/// <summary>A field of coins that shows when its zone is set up again without an enemy.</summary>
public sealed class BonusEnding : Component
{
    [Authored]
    private BattleZone _zone = null!;
    private List<Coin> _coins = [];

    protected override void OnStart()
    {
        _coins = Node.GetAllInChildren<Coin>();
        _zone.OnInit += OnBattleZoneInit;
        Node.SetActive(false);
    }

    private void OnBattleZoneInit()
    {
        bool isEmpty = _zone.RemainingBadGuys <= 0;
        if (isEmpty)
            foreach (var coin in _coins)
                coin.Init();
        Node.SetActive(isEmpty);
    }
}
