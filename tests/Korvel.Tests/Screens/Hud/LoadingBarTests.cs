/*
 * Drives a LoadingProgressPanel and reads its result from the fill amount of one image. The
 * constructor spawns the bar empty with a layout speed of 0.5; the tests then pass LoadingData,
 * holding a target, a reset flag and a speed, and advance the time between checks.
 */
using Korvel.Screens.Hud;
using Korvel.Ui.Progress;

namespace Korvel.Tests.Screens.Hud;

/// <summary>The loading bar heads for each step's target at the step's speed, and moves back only on a reset.</summary>
public sealed class LoadingBarTests : EngineTest
{
    private readonly Image _fill = new() { Fill = ImageFill.FromLeft, FillAmount = 0 };
    private readonly LoadingProgressPanel _panel;

    public LoadingBarTests()
    {
        var bar = RectTransform.NewObject("Bar");
        bar.Add(_fill);
        var drawn = bar.Add(new FillImageProgressBar { progressPicture = _fill });
        _panel = bar.Add(new LoadingProgressPanel { speed = 0.5f, progress = drawn });
        bar.Spawn();
    }

    [Fact]
    public void The_bar_fills_at_the_steps_speed_and_stops_at_the_target()
    {
        _panel.SetLoadingData(new LoadingData(0.35f, true, 0.23f));
        // At a speed of 0.23, Advance(1) fills 0.23; a second one would reach 0.46 but is held at
        // the target of 0.35.
        Advance(1);
        Assert.Equal(0.23f, _fill.FillAmount, 0.01f);
        Advance(1);
        Assert.Equal(0.35f, _fill.FillAmount, 0.001f);

        // A speed of -1 keeps the previous step's 0.23, so half a unit of time adds 0.115; the
        // layout's 0.5 would have added 0.25.
        _panel.SetLoadingData(new LoadingData(0.55f, false, -1));
        Advance(0.5);
        Assert.Equal(0.35f + 0.115f, _fill.FillAmount, 0.01f);
    }

    [Fact]
    public void Without_any_speed_the_layouts_speed_is_used()
    {
        // No earlier step has given a speed, so -1 falls back to the layout's 0.5.
        _panel.SetLoadingData(new LoadingData(0.9f, false, -1));
        Advance(1);
        Assert.Equal(0.5f, _fill.FillAmount, 0.01f);
    }

    [Fact]
    public void A_lower_target_leaves_the_bar_where_it_is_and_a_reset_empties_it()
    {
        _panel.SetLoadingData(new LoadingData(0.8f, true, 0.9f));
        Advance(1);
        Assert.Equal(0.8f, _fill.FillAmount, 0.001f);

        _panel.SetLoadingData(new LoadingData(0.35f, false, -1));
        Advance(1);
        Assert.Equal(0.8f, _fill.FillAmount, 0.001f);

        // The reset empties the bar within the call, before any time passes, and the same low
        // target that was ignored above is then reached from zero.
        _panel.SetLoadingData(new LoadingData(0.35f, true, -1));
        Assert.Equal(0, _fill.FillAmount);
        Advance(1);
        Assert.Equal(0.35f, _fill.FillAmount, 0.001f);
    }
}
