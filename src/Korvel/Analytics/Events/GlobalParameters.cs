using Korvel.Bases.Centers;
using Korvel.Offline.Boosters;
using Korvel.Shell.Holders;

namespace Korvel.Analytics.Events;

/// <summary>The game-wide parameters that most events carry: where the player is and what they hold.</summary>
public sealed class GlobalParameters : IGlobalParameters
{
    public void Append(IEventParameters eventParams)
    {
        if (Game.CurrentCenter is not { } center)
            return;
        var instance = Game.GameInstanceController;
        eventParams.Add("center_current", Ordinal(center.CenterType));
        eventParams.Add("center_max", instance is null ? 0 : Ordinal(instance.MaxRegularCenterType));
        eventParams.Add("soft_balance", center.MoneyController?.MoneyLeftInt ?? 0);
        eventParams.Add("hard_balance", instance?.GoldController?.GoldLeft ?? 0);
        eventParams.Add("missions_completed", center.MissionMapController?.FinishedMissions.CurrentValue ?? 0);
        eventParams.Add("online_play_time", PlayedMinutes());
        var boosters = instance?.TimeBoosterController;
        eventParams.Add("time_booster_small", Boosters(boosters, TimeBoosterConfig.TimeBoosterType.TimeBooster0));
        eventParams.Add("time_booster_medium", Boosters(boosters, TimeBoosterConfig.TimeBoosterType.TimeBooster1));
        eventParams.Add("time_booster_large", Boosters(boosters, TimeBoosterConfig.TimeBoosterType.TimeBooster2));
    }

    /// <summary>A center's number in the order of the bases: the first regular base is 1, the live event 60.</summary>
    public static int Ordinal(CenterType type) => (int)type - (int)CenterType.Center0;

    private static int Boosters(TimeBoosterController? boosters, TimeBoosterConfig.TimeBoosterType type) =>
        boosters?.GetTimeBoosterData(type).Count ?? 0;

    /// <summary>The minutes part, not the total, of the time played in the preferred autosave.</summary>
    private static int PlayedMinutes() =>
        App.HasAllSavesController && App.AllSavesController.PreferredAutoSave is { } save
            ? save.TotalTimePlayed.Minutes
            : 0;
}
