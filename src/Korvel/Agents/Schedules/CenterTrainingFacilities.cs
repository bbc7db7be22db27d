using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Schedules;

/// <summary>The drill stations of the loaded base, module by module, built or not.</summary>
public static class CenterTrainingFacilities
{
    public static List<TrainingFacility> All()
    {
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No base is loaded.");
        var facilities = new List<TrainingFacility>();
        foreach (var module in center.TrainingModules(builtOnly: false))
            if (module is ITrainingModule training)
                facilities.AddRange(training.TrainingFacilities);
        return facilities;
    }
}
