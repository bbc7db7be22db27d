/*
 * Bundles what the popup needs for one offer; the two-argument constructor looks up the player's
 * stock by the config's type, so it needs a running game instance and throws
 * InvalidOperationException without one.
 */
using Korvel.Offline.Boosters;
using Korvel.Screens.Store;
using Korvel.Shell.Holders;

namespace Korvel.Screens.TimeBoosts;

/// <summary>One booster offered on the popup, with the player's stock of its kind.</summary>
public sealed record TimeBoostPopupData(
    TimeBoosterConfig Config,
    TimeBoosterData Data,
    TimeBoostStoreContainer.Color BoostColor
)
{
    public TimeBoostPopupData(TimeBoosterConfig config, TimeBoostStoreContainer.Color boostColor)
        : this(config, Boosters.GetTimeBoosterData(config.Type), boostColor) { }

    private static TimeBoosterController Boosters =>
        Game.GameInstanceController?.TimeBoosterController
        ?? throw new InvalidOperationException("Time boosters are offered before the game has started.");
}
