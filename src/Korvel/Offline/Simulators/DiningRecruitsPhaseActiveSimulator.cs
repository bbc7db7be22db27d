using Korvel.Agents.Needs;
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Simulators;

/// <summary>Dinner: the portions the kitchen made go to a random share of the recruits; the rest go without.</summary>
public sealed class DiningRecruitsPhaseActiveSimulator(
    CenterStatusData centerStatusData,
    int numberOfRecruitsWithFood,
    NeedsInfo foodEffect,
    float hungryRecruitsModifier
) : IRecruitsPhaseSimulator
{
    private readonly CenterStatusData _centerStatusData = centerStatusData;
    private readonly int _numberOfRecruitsWithFood = numberOfRecruitsWithFood;
    private readonly NeedsInfo _foodEffect = foodEffect;
    private readonly float _hungryRecruitsModifier = hungryRecruitsModifier;

    public CenterStatusData CenterStatusData => _centerStatusData;

    public void Simulate(List<RecruitStatusData> recruitsData)
    {
        // A fresh draw each call, from the engine's one source so a seeded run replays the same meal.
        var order = new List<(int Key, RecruitStatusData Recruit)>(recruitsData.Count);
        foreach (var recruit in recruitsData)
            order.Add((Rng.Range(int.MinValue, int.MaxValue), recruit));
        order.Sort((a, b) => a.Key.CompareTo(b.Key));
        var fed = (int)MathF.Min(_hungryRecruitsModifier * _numberOfRecruitsWithFood, recruitsData.Count);
        for (var i = 0; i < fed; i++)
            order[i].Recruit.AddNeedsEffect(_foodEffect);
    }

    public void Skip(List<RecruitStatusData> recruitsData) { }
}
