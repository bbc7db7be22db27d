using Korvel.Services.Time;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Services.Timers;

/// <summary>A running game with its scheduler driven by the scene's time counter, on the machine's (stepped) clock.</summary>
public abstract class TimerTest : EngineTest
{
    protected TimerTest() => StartGame();

    protected static TimeSystem Timers => Game.TimeSystem;

    protected static DateTime Now => App.Time;

    /// <summary>Quits, lets the time pass, and starts a game again as a load would.</summary>
    protected void Reopen(TimeSpan absence)
    {
        Relaunch(absence);
        StartGame();
    }

    private void StartGame()
    {
        new SceneObject("Time").Spawn().Add<TimeCounter>();
        App.ServerTimeController = new ServerTimeController(ServerTimeController.TimeSyncSource.HTTP);
        Finish(App.ServerTimeController.FetchServerTime());
        Game.Initialize();
        Timers.RunTime();
    }
}
