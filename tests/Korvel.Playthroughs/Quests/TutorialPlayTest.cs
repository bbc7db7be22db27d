using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Quests;

/// <summary>A new game in the running first base, with the names of the test marks its tutorials pass, in order.</summary>
public abstract class TutorialPlayTest : IDisposable
{
    protected readonly Player _player = new();
    protected readonly List<string> _passed;

    protected TutorialPlayTest()
    {
        _player.WaitForBase();
        _passed = TestScenarios.Passes();
    }

    public void Dispose()
    {
        _player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static CenterController Current => Game.CurrentCenter!;
}
