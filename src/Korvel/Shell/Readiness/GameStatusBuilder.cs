using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Readiness;

/// <summary>
/// Whether an offer, an ad or a popup may appear now: a session is active, the game instance is in one of the wanted
/// states, no tutorial runs and the screen manager is free, as asked, and every added condition holds.
/// </summary>
public sealed class GameStatusBuilder
{
    private SessionState sessionState;
    private bool noActiveTutorial;
    private bool uiManagerReady;
    private readonly List<Func<bool>> conditions = [];

    private GameStatusBuilder(SessionState sessionState, bool noActiveTutorial, bool uiManagerReady) =>
        (this.sessionState, this.noActiveTutorial, this.uiManagerReady) = (
            sessionState,
            noActiveTutorial,
            uiManagerReady
        );

    public static GameStatusBuilder Default() => new(SessionState.InGame, true, true);

    public static GameStatusBuilder Custom(SessionState sessionState, bool noActiveTutorial, bool uiManagerReady) =>
        new(sessionState, noActiveTutorial, uiManagerReady);

    public GameStatusBuilder AddCondition(Func<bool> condition)
    {
        conditions.Add(condition);
        return this;
    }

    public GameStatusBuilder NoActiveTutorial()
    {
        noActiveTutorial = true;
        return this;
    }

    public GameStatusBuilder IgnoreTutorial()
    {
        noActiveTutorial = false;
        return this;
    }

    public GameStatusBuilder InGame()
    {
        sessionState = SessionState.InGame;
        return this;
    }

    public GameStatusBuilder UiManagerReady()
    {
        uiManagerReady = true;
        return this;
    }

    public GameStatusBuilder IgnoreUiManager()
    {
        uiManagerReady = false;
        return this;
    }

    public bool BuildAsResult() => CheckGameStatus();

    /// <summary>Fires once, at the end of the first frame in which the check holds.</summary>
    public Observable<Unit> BuildAsObservable() =>
        FrameStreams.EveryLateUpdate().Where(this, static (_, status) => status.CheckGameStatus()).Take(1);

    /// <summary>The same, but checked only once every <paramref name="interval"/> seconds.</summary>
    public Observable<Unit> BuildAsObservable(float interval) =>
        Observable
            .Interval(TimeSpan.FromSeconds(interval))
            .Where(this, static (_, status) => status.CheckGameStatus())
            .Take(1)
            .Select(static _ => Unit.Default);

    public Task BuildAsTask(CancellationToken token) => BuildAsObservable().FirstAsync(token);

    private bool CheckGameStatus()
    {
        if (!App.HasGameCycleController || App.GameCycleController.GameCycleState != GameCycleState.SessionActive)
            return false;
        if (Game.GameInstanceController is not { } instance || (instance.SessionState & sessionState) == 0)
            return false;
        if (noActiveTutorial && (Game.Tutorial is not { } tutorial || tutorial.IsAnyScenarioActive()))
            return false;
        if (uiManagerReady && (UiManager.Instance is not { } screens || screens.LockedOrPreparing))
            return false;
        foreach (var condition in conditions)
            if (!condition())
                return false;
        return true;
    }
}
