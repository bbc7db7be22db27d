using Korvel.Bases.Centers;

namespace Korvel.Quests.Tutorials;

/// <summary>Moves the base's clock to a time of day; the hours may carry a fraction, and the minutes add to them.</summary>
public sealed class SetTimeStep : InstantGameStep
{
    public float _hours;
    public float _minutes;

    protected override void Act(CenterController center) =>
        center.CenterTimeController.SetTime(TimeSpan.FromMinutes(_minutes + 60 * _hours));
}
