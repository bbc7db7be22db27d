using Korvel.Core.Singletons;

namespace Korvel.Services.Timers;

/// <summary>The scene's one driver of the running game's timers: a step of the scheduler every frame.</summary>
public sealed class TimeCounter : SingletonBehaviour<TimeCounter>
{
    private TimeSystem? timeSystem;

    public TimeSystem? TimeSystem => timeSystem;

    public void SetTimeSystem(TimeSystem? timeSystem) => this.timeSystem = timeSystem;

    protected override void OnUpdate() => timeSystem?.IncreaseTime(Engine.Frames.Time.DeltaTime);
}
