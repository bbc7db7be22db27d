/*
 * Checks the controls along the way to a game reset: a clock hand and a row of sectors that show a
 * value, a slider window and a switch window that accept on a gesture, and the ResetScreen that
 * leads through its windows. Gauges are set once and read back from the scene. The windows get
 * accept and decline callbacks through Show, and the chain's end is seen through a registered
 * IGameResetStarter that only counts.
 */
using Korvel.Screens.Hud;
using Korvel.Services.Registry;
using Korvel.Shell.Resets;
using Korvel.Ui.Selectables;

namespace Korvel.Tests.Screens.Hud;

/// <summary>The gauges of the reset chain and the gestures its windows wait for.</summary>
public class ResetChainTests : EngineTest
{
    /// <summary>
    /// From 350 to 10 the short way is 20 degrees forward, so half of it is 360, the same as 0;
    /// from 80 to -80 half is also 0. Values outside 0 to 1 are held at the ends: 2 gives the end
    /// angle of 90, and -1 the start.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0.5f, 0)]
    [InlineData(80, -80, 0.5f, 0)]
    [InlineData(80, -80, 1, -80)]
    [InlineData(0, 90, 2, 90)]
    [InlineData(0, 90, -1, 0)]
    public void The_clock_hand_turns_the_short_way_from_its_start_to_its_end(
        float start,
        float end,
        float value,
        float expected
    )
    {
        var hand = new SceneObject("Hand").Spawn();
        // X and Y get values of their own to prove that the bar turns only Z.
        hand.Transform.LocalEulerAngles = new(10, 20, 0);
        var clock = hand.Add(
            new ClockProgressBar
            {
                _hand = hand.Transform,
                _startAngle = start,
                _endAngle = end,
            }
        );

        clock.SetValue(value);

        var angles = hand.Transform.LocalEulerAngles;
        Assert.Equal(10, angles.X, 1);
        Assert.Equal(20, angles.Y, 1);
        // Compares the angles modulo 360, so that 280 read back for an expected -80 counts as
        // equal.
        Assert.Equal(0, Math.Abs(Math.IEEERemainder(angles.Z - expected, 360)), 1);
    }

    /// <summary>
    /// The cases fit a sector lighting once the value times four reaches its index plus the offset.
    /// With offset 1, 0.24 gives 0.96 and lights none, while 0.25 gives 1 and lights the first;
    /// with offset 0 the first is lit even at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.24f, 0)]
    [InlineData(1, 0.25f, 1)]
    [InlineData(1, 1, 4)]
    [InlineData(0, 0, 1)]
    public void Sectors_light_up_by_the_share_reached(float offset, float value, int lit)
    {
        var bar = new SceneObject("Sectors").Spawn();
        var sectors = Enumerable.Range(0, 4).Select(i => bar.AddChild(new SceneObject($"Sector{i}"))).ToArray();
        // Switched off beforehand, so the lit ones counted below were lit by SetValue.
        foreach (var sector in sectors)
            sector.SetActive(false);
        var progress = bar.Add(new SectorsEnablerProgressBar { _sectorOffset = offset, _sectors = sectors });

        progress.SetValue(value);

        Assert.Equal(lit, sectors.Count(sector => sector.ActiveSelf));
    }

    [Fact]
    public void The_slider_accepts_only_at_its_end_and_is_back_at_the_start_when_shown_again()
    {
        var window = new SceneObject("Slide").Spawn();
        var slider = window.AddChild(new SceneObject("Fuse")).Add(new Slider());
        var dialogue = window.Add(new SliderDialogueWindow { _slider = slider });
        var accepted = 0;
        dialogue.Show(() => accepted++, () => { });

        slider.NormalizedValue = 0.99f;
        Assert.Equal(0, accepted);
        slider.NormalizedValue = 1;
        Assert.Equal(1, accepted);
        // The slider is back at 0 and the window away right after accepting, without another Show.
        Assert.Equal(0, slider.NormalizedValue);
        Assert.False(window.ActiveSelf);
    }

    [Fact]
    public void The_switches_accept_after_the_delay_from_the_last_even_if_one_is_thrown_back()
    {
        var window = new SceneObject("Switches").Spawn();
        var toggles = Enumerable
            .Range(0, 3)
            .Select(i => window.AddChild(new SceneObject($"T{i}")).Add(new ToggleButton()))
            .ToArray();
        var dialogue = window.Add(new TumblersDialogueWindow { _toggles = toggles });
        var accepted = 0;
        dialogue.Show(() => accepted++, () => { });

        toggles[0].Set(true);
        toggles[1].Set(true);
        // Two of three switches don't start the delay, however long they stay on.
        Advance(3);
        Assert.Equal(0, accepted);
        toggles[2].Set(true);
        Advance(1);
        // Throwing one back neither stops nor restarts the delay: 1.9 after the last switch
        // nothing is accepted yet, and by 2.1 it is, although not all the switches are on.
        toggles[1].Set(false);
        Advance(0.9);
        Assert.Equal(0, accepted);
        Advance(0.2);
        Assert.Equal(1, accepted);
        Assert.All(toggles, toggle => Assert.False(toggle.Pressed.CurrentValue));
    }

    /// <summary>
    /// Counts the calls, so a test can tell one reset from none or from several.
    /// </summary>
    private sealed class CountingReset : IGameResetStarter
    {
        public int Resets { get; private set; }

        public void ResetGame() => Resets++;
    }

    [Fact]
    public void The_chain_moves_window_by_window_starts_over_when_declined_and_resets_only_after_the_last()
    {
        var reset = new CountingReset();
        ServicesRegistry.Register<IGameResetStarter>(reset);
        var root = new SceneObject("Reset").Spawn();
        var windows = Enumerable
            .Range(0, 3)
            .Select(i => root.AddChild(new SceneObject($"Window{i}")).Add(new DialogueWindow()))
            .ToArray();
        var screen = root.Add(new ResetScreen { _dialogueWindows = windows });
        // Writes one digit for each window in order, so "010" means that only the second is up.
        string Shown() => string.Concat(windows.Select(window => window.SceneObject.ActiveSelf ? "1" : "0"));

        screen.Show(null);
        Assert.Equal("100", Shown());
        windows[0].Accept();
        Assert.Equal("010", Shown());
        // Declining in the middle closes the whole screen, and the next Show starts from the first
        // window, not from the one declined.
        windows[1].Decline();
        Assert.Equal("000", Shown());
        Assert.False(screen.IsShowing);

        screen.Show(null);
        Assert.Equal("100", Shown());
        windows[0].Accept();
        windows[1].Accept();
        // Two accepted windows must not reset anything yet; the third does so exactly once and
        // closes the screen.
        Assert.Equal(0, reset.Resets);
        windows[2].Accept();
        Assert.Equal(1, reset.Resets);
        Assert.False(screen.IsShowing);
        Assert.Equal("000", Shown());
    }
}
