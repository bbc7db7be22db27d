using Korvel.Bases.Facilities;

namespace Korvel.Bases.Modules;

/// <summary>A module whose drill stations the day's training phases send sergeants and recruits to.</summary>
public interface ITrainingModule : IModule
{
    /// <summary>In facility-list order, unbuilt ones too: their own state says whether they train.</summary>
    IReadOnlyList<TrainingFacility> TrainingFacilities { get; }
}
