/*
 * Feeds FramePacer made-up clock readings in seconds and checks the number and length of the game
 * updates it hands out.
 */
using Korvel.Desktop.Windowing;

namespace Korvel.Playthroughs.Desktop;

public class FramePacerTests
{
    [Theory]
    [InlineData(144, 600)]
    [InlineData(60, 600)]
    [InlineData(23, 600)]
    [InlineData(4, 320)]
    public void Game_time_keeps_up_with_real_time_at_any_drawing_rate(int drawsPerSecond, int expectedUpdates)
    {
        var pacer = new FramePacer();
        pacer.Take(0);

        var frames = Enumerable
            .Range(1, 10 * drawsPerSecond)
            .Select(draw => pacer.Take((double)draw / drawsPerSecond))
            .ToList();

        // At 4 draws a second, 40 draws give 320 updates, 8 a draw, so each must last 1/32 of a
        // second instead of 1/60 to fill the ten seconds.
        Assert.Equal(expectedUpdates, frames.Sum(frame => frame.Updates));
        Assert.Equal(10, frames.Sum(frame => frame.Updates * frame.Seconds), precision: 2);
    }

    [Fact]
    public void A_long_stall_is_mostly_dropped_and_a_pause_wholly()
    {
        var pacer = new FramePacer();
        pacer.Take(0);

        var (updates, seconds) = pacer.Take(3600);
        Assert.InRange(updates * seconds, 0.2, 1);

        pacer.Restart();
        Assert.Equal((1, 1f / 60), pacer.Take(7200));
    }
}
