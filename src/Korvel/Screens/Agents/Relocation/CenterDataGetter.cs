using Korvel.Bases.Centers;
using Korvel.Economy.Events;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;

namespace Korvel.Screens.Agents.Relocation;

/// <summary>
/// Builds the relocation screen's list of bases from their settings and saved state, sorted by their place on the
/// screen; what a locked base holds is hidden behind the classified text.
/// </summary>
public sealed class CenterDataGetter
{
    /// <summary>Bases never listed.</summary>
    public CenterType[] hiddenCenters = [];

    public required LocalizableText centerInProgress;
    public required LocalizableText centerFinished;
    public required LocalizableText allMissionsCompletedText;
    public required LocalizableText classifiedDescription;
    public SpriteSource? classifiedPicture;

    /// <summary>Bases to come, shown locked with their names.</summary>
    public FakeCenters? fakeCenters;

    /// <summary>
    /// The bases in the game's order without the hidden ones, the zombie event's base first while its event runs,
    /// then the bases to come; all sorted by their place on the screen, equal places keeping that order.
    /// </summary>
    public CenterData[] GetCentersData()
    {
        var centers = Game.Centers.Values.Where(center => !hiddenCenters.Contains(center.CenterType)).ToList();
        if (
            Game.GetEventController(CenterType.ZombieEvent)?.Status.CurrentValue == EventStatus.Active
            && Game.GetCenter(CenterType.ZombieEvent) is { } eventCenter
        )
            centers.Insert(0, eventCenter);
        IEnumerable<CenterData> data =
        [
            .. centers.Select(Data),
            .. (fakeCenters?._fakeCenterDatas ?? []).Select(GetFakeCenterData),
        ];
        return [.. data.OrderBy(entry => entry.CenterIndex)];
    }

    /// <summary>A base to come: locked, its own name and icon, all else classified.</summary>
    public CenterData GetFakeCenterData(FakeCenterData fake)
    {
        var classified = classifiedDescription.Localize();
        return new CenterData
        {
            CenterType = CenterType.Center0,
            CenterStatus = CenterStatus.Locked,
            CenterIndex = fake.CenterIndex,
            Name = fake.Name.Localize(),
            Description = classified,
            Icon = fake.Icon,
            Picture = classifiedPicture,
            MissionsStatus = classified,
            LastVisitStatus = classified,
            IncomeStatus = classified,
            IsFake = true,
        };
    }

    private CenterData Data(CenterController center)
    {
        var settings = center.Settings;
        var status = center.CenterStatus;
        var locked = status == CenterStatus.Locked;
        var classified = classifiedDescription.Localize();
        var (visit, visited) = GetCenterLastVisitStatus(center);
        var (missions, complete) = GetCenterMissionsStatus(center);
        return new CenterData
        {
            CenterType = center.CenterType,
            CenterStatus = status,
            CenterIndex = settings.centerIndex,
            Name = locked ? classified : settings.title.Localize(),
            Description = locked ? classified : settings.description.Localize(),
            Icon = settings.icon,
            Picture = locked ? classifiedPicture : settings.picture,
            MissionsStatus = missions,
            LastVisitStatus = visit,
            IncomeStatus = GetCenterIncomeStatus(center.CenterType),
            IsEverVisited = visited,
            IsCompleteAllMissions = complete,
        };
    }

    /// <summary>How long ago the player last saw the base; the current base is seen now.</summary>
    public (string Text, bool Visited) GetCenterLastVisitStatus(CenterController center)
    {
        if (!center.IsEverLoaded)
            return (classifiedDescription.Localize(), false);
        if (center.OfflineController is not { } offline)
            return (classifiedDescription.Localize(), true);
        if (center == Game.CurrentCenter)
            offline.UpdateLastSeen();
        var since = App.ServerTimeController.ApproximateServerTime - offline.LastSeen;
        return ((since < TimeSpan.Zero ? TimeSpan.Zero : since).Localized(), true);
    }

    /// <summary>How far the base's mission map has come: in progress, its way to the next base open, or all done.</summary>
    public (string Text, bool Complete) GetCenterMissionsStatus(CenterController center)
    {
        if (center.MissionMapController is not { } map)
            return (classifiedDescription.Localize(), false);
        if (map.Missions.All(mission => mission.IsFinished || mission.IsRewardTaken))
            return (allMissionsCompletedText.Localize(), true);
        var next = map.Settings.FinishLocation is { IsRealCenter: true } finish
            ? Game.GetCenter(finish.CenterType)
            : null;
        var text = next is { CenterStatus: not CenterStatus.Locked } ? centerFinished : centerInProgress;
        return (text.Localize(), false);
    }

    /// <summary>The base's hourly income with its sign, "+" for zero too; classified until the base has earned.</summary>
    public string GetCenterIncomeStatus(CenterType type)
    {
        var income = Game.IncomeController;
        if (!income.HasCenterIncome(type))
            return classifiedDescription.Localize();
        var amount = income.GetCenterIncome(type);
        return amount >= 0 ? $"+{amount}" : amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
