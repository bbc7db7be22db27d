/*
 * Tests the conditions behind GameStatusBuilder by changing one part of the game at a time: first
 * the cycle state, then the tutorial entity, then an added condition. The builders are made once
 * up front and asked again after each change, so they must read the live state.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Shell.Readiness;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Shell;

public sealed class GameStatusBuilderTests : CenterWorldTest
{
    [Fact]
    public void The_game_is_ready_in_an_active_session_in_a_wanted_state_once_a_quiet_tutorial_director_exists()
    {
        var cycle = ECF.CreateWithNewEntity<GameCycleController>(App.ApplicationState.Temp);
        App.GameCycleController = cycle;
        Game.GameInstanceController!.SessionState = SessionState.WelcomeBack;
        var inGame = GameStatusBuilder.Custom(SessionState.InGame, noActiveTutorial: false, uiManagerReady: false);
        var either = GameStatusBuilder.Custom(SessionState.WelcomeBack | SessionState.InGame, false, false);
        var quiet = GameStatusBuilder.Custom(SessionState.WelcomeBack, noActiveTutorial: true, uiManagerReady: false);

        // The session state already fits; what is missing is an active cycle.
        Assert.False(either.BuildAsResult());
        cycle.SetGameCycleState(GameCycleState.SessionActive);
        Assert.False(inGame.BuildAsResult());
        Assert.True(either.BuildAsResult());
        // No tutorial entity exists yet, and a missing one does not count as a quiet one.
        Assert.False(quiet.BuildAsResult());

        Finish(ECF.CreateWithNewEntity<Tutorial>(TypeAlias.Tutorial, General).Initialize());
        Assert.True(quiet.BuildAsResult());
        var open = false;
        Assert.False(quiet.AddCondition(() => open).BuildAsResult());

        var fired = 0;
        quiet.BuildAsObservable().Subscribe(_ => fired++);
        Step(2);
        // Three frames pass with the condition met, yet the observable fires once, not once a
        // frame.
        open = true;
        Step(3);
        Assert.Equal(1, fired);
    }
}
