using Korvel.Core.Dimensions;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Tests.Core;

/// <summary>A launched engine with an application state and an empty game, whose General dimension is current.</summary>
public abstract class GameWorldTest : EngineTest
{
    protected GameWorldTest()
    {
        App.ApplicationState = new ApplicationState();
        Game.MessageBroker = new MessageBroker();
        Game.SetGameState(new GameState());
        Dimension.Current = General;
    }

    protected static Dimension General => Game.GameState.General;

    protected static Dimension Center0 => Game.GameState.Center0;
}
