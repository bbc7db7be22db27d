/*
 * Lays the map, clones one walker template 200 times at random points, and from then on gives a
 * new random destination, in each update, to whichever agents have no path.
 */
namespace Korvel.Playtest.Benchmarks;

/// <summary>200 animated people who never stop walking, through doorway triggers: under 1 ms an update.</summary>
public sealed class WalkersScenario : IBenchScenario
{
    public void Prepare(SteppedClock clock)
    {
        // The ground has to exist before agents are placed on it.
        WalkerField.Lay();
        var template = WalkerField.Walker();
        var walkers = new NavigationAgent[200];
        for (var i = 0; i < walkers.Length; i++)
            walkers[i] = Cloner.Instantiate(template, WalkerField.RandomPoint(), Quaternion.Identity);

        EngineLoop.Add(FramePhase.Update, SendIdleOnesOff);

        void SendIdleOnesOff()
        {
            foreach (var walker in walkers)
            {
                if (!walker.HasPath)
                    walker.SetDestination(WalkerField.RandomPoint());
            }
        }
    }
}
