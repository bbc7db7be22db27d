using Korvel.Core.Entities;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Fires after a delay on the game's timers, which run on the network clock.</summary>
public sealed class WaitTrigger : ScenarioTrigger
{
    /// <summary>Seconds.</summary>
    public float time = 5;

    private SimpleTimer? simpleTimer;

    public override void Enable(Entity activator) =>
        simpleTimer = Game.TimeSystem.AddTimer(time, _ => InvokeOnTrigger());

    public override void Cancel()
    {
        simpleTimer?.Cancel();
        simpleTimer = null;
    }
}
