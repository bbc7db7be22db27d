using Korvel.Content.Models;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Offers.InApps;

/// <summary>The gold packs' pictures: stacks of coins, more and taller the bigger the pack.</summary>
public static class GoldPiles
{
    private const double CoinRadius = 1;
    private const double CoinHeight = .32;

    /// <summary>Where each stack stands and how many coins it holds, the tallest at the back.</summary>
    private static readonly (double X, double Z, int Coins)[] Stacks =
    [
        (0, 0, 6),
        (2.1, .3, 4),
        (-2.1, .4, 5),
        (1, 1.9, 8),
        (-1.1, 1.9, 7),
        (3.1, 2, 5),
        (-3.2, 2.1, 6),
        (0, 3.7, 10),
        (2.1, 3.8, 9),
        (-2.1, 3.8, 9),
        (4.1, 3.9, 6),
        (-4.1, 4, 7),
        (1, 5.6, 12),
        (-1.1, 5.6, 11),
    ];

    /// <summary>
    /// A picture of <paramref name="stacks"/> stacks of coins on a tray. The tray is one size for every pack, so that
    /// all are framed alike and a bigger pack shows more gold rather than smaller coins.
    /// </summary>
    public static Sprite Picture(string name, int stacks) => Snapshots.Of($"{name} picture", () => Pile(stacks));

    private static Model Pile(int stacks)
    {
        var taken = Stacks.Take(stacks).ToList();
        // The stacks gather in the middle of the tray, however few they are.
        var (middleX, middleZ) = (taken.Average(stack => stack.X), taken.Average(stack => stack.Z));
        var pile = Box(11.4, .4, 9, Timber, .12).At(0, -.4, 0);
        foreach (var (x, z, coins) in taken)
            pile += Stack(coins).At(x - middleX, z - middleZ);
        return pile;
    }

    private static Model Stack(int coins)
    {
        var stack = Model.Empty;
        for (var i = 0; i < coins; i++)
            // Each coin sits a little off the one below, as coins stacked by hand do.
            stack += Drum(CoinRadius, CoinHeight, i % 2 == 0 ? Yellow : Yellow.Dark(.08), 14)
                .At(.05 * ((i * 7 % 3) - 1), i * CoinHeight, .05 * ((i * 5 % 3) - 1));
        return stack;
    }
}
