using Zizudaz.Core;

namespace Zizudaz.Progression;

/// <summary>
/// The offers of the ready button. An offer is drawn uniformly from the whole list, so the repeated rows weigh
/// more: double spawn and double coins 8 chances in 18 each, the two level boosters 1 in 18 each.
/// </summary>
public static class BoosterOffers
{
    public static List<BoosterSettings> Build()
    {
        var list = new List<BoosterSettings>(18);
        for (int pass = 0; pass < 2; pass++)
        {
            list.Add(new(Boosters.DoubleSpawn, 2, 3, 20f, 60f));
            list.Add(new(Boosters.DoubleSpawn, 3, 3, 20f, 60f));
            list.Add(new(Boosters.DoubleSpawn, 2, 3, 30f, 60f));
            list.Add(new(Boosters.DoubleSpawn, 2, 3, 45f, 60f));
        }
        for (int pass = 0; pass < 2; pass++)
        {
            list.Add(new(Boosters.DoubleCoins, 2, 10, 60f, 90f));
            list.Add(new(Boosters.DoubleCoins, 2, 10, 45f, 90f));
            list.Add(new(Boosters.DoubleCoins, 2, 10, 60f, 90f));
            list.Add(new(Boosters.DoubleCoins, 2, 10, 45f, 90f));
        }
        list.Add(new(Boosters.RiseLevelSpawn, 1, 1, 15f, 60f));
        list.Add(new(Boosters.MergeLevel, 1, 1, 15f, 60f));
        return list;
    }
}
