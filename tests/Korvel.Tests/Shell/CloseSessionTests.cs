/*
 * Checks that closing a session completes at once, without a frame passing, both when a game
 * exists whose base was never loaded and when there is no game at all.
 */
using Korvel.Core.StateMachines;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Tests.Shell;

public sealed class CloseSessionTests : EngineTest
{
    [Fact]
    public void A_game_whose_base_never_loaded_closes_without_unloading_one()
    {
        Game.Initialize();
        // Sets a state without loading a base, so closing has a game to clear away but nothing to
        // unload.
        Game.SetGameState(new GameState());

        var machine = SequenceSSM.CreateAndRun(new CloseSessionState());

        Assert.True(machine.IsCompleted);
        Assert.False(Game.HasGameState);
        Assert.Null(Game.MessageBroker);
    }

    [Fact]
    public void With_no_game_there_is_nothing_to_close()
    {
        var machine = SequenceSSM.CreateAndRun(new CloseSessionState());
        Assert.True(machine.IsCompleted);
    }
}
