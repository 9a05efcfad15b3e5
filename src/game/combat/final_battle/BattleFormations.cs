namespace Grumbleton.Combat;

/// <summary>The shapes that an army stands in. Slots are in steps between guys, from the middle of the back row.</summary>
public static class BattleFormations
{
    public const int Count = 10;
    public const int guysPerRow = 11;

    private const string FillOrder = "123456789ABC";
    private const int Square = 0;

    /// <summary>An army this close to a formation's size is rounded to it.</summary>
    private const int Slack = 4;

    // Side by side, as seen from above with the crowd coming from below. A cell's character says when it is filled.
    private static readonly string[] battleFormations =
    [
        "11111111111  77.66666.77  .....6.....  CCCCCCCCCCC  99999999999  ....111....  ....999....  9.9.9.9.9.9  1.1.1.1.1.1  4..33333..4",
        "11111111111  66.66666.66  ....656....  BBBBBBBBBBB  88.......88  ..2222222..  ..9988899..  ...........  .2.2.2.2.2.  4..33333..4",
        "11111111111  55.......55  ...65456...  AAAAAAAAAAA  77..666..77  .335666533.  .977434779.  88888.88888  1.1.1.1.1.1  4..33333..4",
        "11111111111  44.44444.44  ..6543456..  99999999999  66..555..66  .447777744.  .988434889.  77777.77777  .2.2.2.2.2.  ...........",
        "11111111111  33.44444.33  .654323456.  ....888....  55..444..55  55888888855  96653235669  .666...666.  1.1.1.1.1.1  ...........",
        "11111111111  33.......33  65432123456  66...7...66  44..333..44  669AAAAA966  96532123569  ..5.....5..  .2.2.2.2.2.  22222.22222",
        "11111111111  22.33333.22  .654323456.  .55.....55.  33..222..33  77AA...AA77  96653235669  ...........  1.1.1.1.1.1  22222.22222",
        "11111111111  22.33333.22  ..6543456..  ..44...44..  11.......11  88A.....A88  .977434779.  ..4444444..  .2.2.2.2.2.  ...........",
        "11111111111  22.......22  ...65456...  ...33.33...  .11.....11.  99A.....A99  .988545889.  ...33333...  1.1.1.1.1.1  ...........",
        "11111111111  11.22222.11  ....656....  ....222....  ..1111111..  ...........  ..9988899..  ....222....  .2.2.2.2.2.  111.111.111",
        "11111111111  11.22222.11  .....6.....  .....1.....  ...11111...  ...........  ....999....  .....1.....  1.1.1.1.1.1  111.111.111",
    ];

    /// <summary>The slots for about that many guys. An army too large for the formation stands in a square.</summary>
    public static List<Vector2> Fill(int formation, int guys)
    {
        if (guys <= 0)
            return [];
        var slots = ParseFormation(formation);
        if (guys > slots.Count + Slack)
            slots = ParseFormation(Square);
        if (guys >= slots.Count - Slack)
            return slots;

        // One more keeps the shape symmetrical.
        var (last, next) = (slots[guys - 1], slots[guys]);
        Log.Info(FormattableString.Invariant($"p1:{last} p2:{next}"));
        return slots[..(next == last with { X = -last.X } ? guys + 1 : guys)];
    }

    /// <summary>By fill character, then from the front row back, then from the centre outwards.</summary>
    public static List<Vector2> ParseFormation(int formation)
    {
        int centre = formation * (guysPerRow + 2) + guysPerRow / 2;
        var slots = new List<Vector2>();
        foreach (char fill in FillOrder)
            for (int row = battleFormations.Length - 1; row >= 0; row--)
            for (int i = 0; i < guysPerRow; i++)
            {
                int column = i % 2 == 0 ? i / 2 : -(i + 1) / 2;
                if (battleFormations[row][centre + column] == fill)
                    slots.Add(new(column, -row));
            }
        return slots;
    }
}
