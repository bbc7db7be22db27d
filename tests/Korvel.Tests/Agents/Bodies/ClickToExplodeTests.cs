/*
 * Tests a body that bursts on two taps in quick succession, driving taps and game time by hand.
 */
using Korvel.Agents.Bodies;

namespace Korvel.Tests.Agents.Bodies;

public sealed class ClickToExplodeTests : EngineTest
{
    private readonly ClickToExplode _body;

    public ClickToExplodeTests()
    {
        var root = new SceneObject("Body");
        _body = root.Add(new ClickToExplode());
        root.Spawn();
        Step();
    }

    /// <summary>
    /// A pause of 0.4 counts as quick and 0.6 does not, however many slow taps follow each other.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6, 0.6 }, false)]
    [InlineData(new[] { 0.4 }, true)]
    public void Quick_taps_burst_a_body_and_slow_ones_never_do(double[] pauses, bool bursts)
    {
        _body.OnTap();
        foreach (var pause in pauses)
        {
            Advance(pause);
            _body.OnTap();
        }
        Assert.Equal(bursts, _body.Exploded);
    }

    [Fact]
    public void A_burst_body_ignores_taps_and_goes_and_a_body_switched_off_between_taps_counts_afresh()
    {
        _body.OnTap();
        _body.SceneObject.SetActive(false);
        _body.SceneObject.SetActive(true);
        Assert.Equal(0, _body.ClickCount);

        _body.OnTap();
        _body.OnTap();
        // The second tap already burst the body, so this third one leaves the count at 2.
        _body.OnTap();
        Assert.Equal(2, _body.ClickCount);
        Advance(1.2);
        Assert.True(_body.SceneObject.IsDestroyed);
    }
}
