/*
 * Compares a barrel that had Ready called with one that did not: both must move alike when they
 * recoil, and the prepared one must recoil without allocating.
 */
using Korvel.Bases.Modules;

namespace Korvel.Tests.Bases.Modules;

public sealed class GunBarrelTests : EngineTest
{
    [Fact]
    public void A_barrel_made_ready_kicks_as_one_that_was_not_and_its_kicks_make_no_garbage()
    {
        var (ready, plain) = (Barrel(), Barrel());
        ready.Ready();
        Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only the prepared barrel is kicked inside the measured span; the plain one follows
        // outside it, before any frame passes, so both start together.
        ready.Recoil();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        plain.Recoil();
        // Up 0.3 over a quarter second, then down at half the speed, as each frame shows.
        var highest = 0f;
        // A quarter second up and half a second down make 0.75 s, which the 50 frames must outlast
        // for the barrel to end at 0.
        for (var frame = 0; frame < 50; frame++)
        {
            Step();
            Assert.Equal(Height(plain), Height(ready), 1e-5f);
            highest = MathF.Max(highest, Height(ready));
        }
        Assert.Equal(0, allocated);
        Assert.Equal(0.3f, highest, 1e-5f);
        Assert.Equal(0, Height(ready), 1e-5f);
    }

    private static GunBarrel Barrel() =>
        new() { barrelObject = new SceneObject("Barrel").Spawn().Transform, recoilPos = new(0, 0.3f, 0) };

    private static float Height(GunBarrel barrel) => barrel.barrelObject!.LocalPosition.Y;
}
