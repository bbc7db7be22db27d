/*
 * Tests two click streams: taps that stay within a movement threshold, and a held press that
 * repeats. Every test plays pointer input on one button through Press, Move and Release, each of
 * which runs a frame so that the input is handled before the next step. The threshold stream
 * relies on a trigger component on the button, which all its subscribers share.
 */
using Korvel.Core.Clicks;
using Korvel.Core.Messaging;

namespace Korvel.Tests.Core.Clicks;

public class ClickTriggerTests : EngineTest
{
    private readonly SceneObject _button;

    public ClickTriggerTests()
    {
        // The short side is 1080, and a fiftieth of it is 21.6, so a move of 21 counts as a tap
        // and one of 22 does not.
        Screen.Resize(1080, 1920);
        var canvas = RectTransform.NewObject("Canvas").Spawn().Add(new Canvas()).RectTransform;
        _button = RectTransform.NewObject("Button").Spawn(canvas);
        // Covers 0 to 400 both ways: a press at (100, 100) hits the button, and (900, 1500) lies
        // far outside it.
        _button.RectTransform.Pin(Alignment.BottomLeft, new(0, 0), new(400, 400));
        _button.Add(new Image());
    }

    [Theory]
    [InlineData(21, 1)]
    [InlineData(22, 0)]
    public void A_tap_counts_only_when_press_and_release_lie_within_a_fiftieth_of_the_short_side(
        float moved,
        int clicks
    )
    {
        var seen = 0;
        _button.Add(new Probe()).OnClickWithinThresholdAsObservable().Subscribe(_ => seen++);

        Press(100, 100);
        Release(100 + moved, 100);

        Assert.Equal(clicks, seen);
    }

    [Fact]
    public void The_test_component_logs_each_tap_on_its_object()
    {
        _button.Add(new TestClickWithinThreshold());
        Step();
        var logged = new List<string>();
        Log.Written += entry => logged.Add(entry.Message);

        Press(100, 100);
        Release(100, 100);

        Assert.Contains("Click within threshold!", logged);
    }

    [Fact]
    public void A_caller_may_widen_the_threshold_but_zero_or_less_keeps_the_one_set()
    {
        var probe = _button.Add(new Probe());
        probe.OnClickWithinThresholdAsObservable(0.1f);
        probe.OnClickWithinThresholdAsObservable(0);
        probe.OnClickWithinThresholdAsObservable(-1);

        // Three calls, one trigger: the later calls reuse it, and their 0 and -1 do not replace
        // the 0.1.
        Assert.Equal(0.1f, _button.Require<ObservablePointerClickWithinThresholdTrigger>().threshold);
    }

    [Fact]
    public void A_click_before_anyone_listens_is_lost_and_the_stream_ends_with_the_object()
    {
        var probe = _button.Add(new Probe());
        var trigger = _button.Add(new ObservablePointerClickWithinThresholdTrigger());
        Press(100, 100);
        Release(100, 100);

        var (seen, ended) = (0, false);
        probe.OnClickWithinThresholdAsObservable().Subscribe(_ => seen++, _ => ended = true);
        trigger.OnClick().Subscribe(_ => seen++);
        // Both subscriptions hear this one tap, which makes 2; had the earlier tap been replayed,
        // the count would be higher.
        Press(100, 100);
        Release(100, 100);
        _button.Destroy();
        Step();

        Assert.Equal((2, true), (seen, ended));
        // The stream used the trigger already on the button and did not add a second.
        Assert.Same(trigger, _button.Get<ObservablePointerClickWithinThresholdTrigger>());
    }

    [Fact]
    public void The_streams_of_a_component_whose_object_is_gone_end_at_once()
    {
        var probe = _button.Add(new Probe());
        _button.Destroy();
        Step();

        var ended = 0;
        probe.OnClickWithinThresholdAsObservable().Subscribe(_ => { }, _ => ended++);
        // Two streams come from the destroyed component and the third from a null reference, which
        // an extension method can accept; each completes on subscribing.
        probe.OnStickClickAsObservable().Subscribe(_ => { }, _ => ended++);
        ((SceneComponent?)null).OnClickWithinThresholdAsObservable().Subscribe(_ => { }, _ => ended++);

        Assert.Equal(3, ended);
    }

    [Fact]
    public void Holding_a_press_repeats_faster_and_faster_until_the_release_even_off_the_object()
    {
        // Frames of 0.04 s: a wait of 0.3 s ends on the 8th frame past it, one of 0.25 s on the 7th; the press frame counts.
        Time.Scale = 0.04f / EngineLoop.FrameSeconds;
        Step();
        var frames = new List<int>();
        _button.Add(new Probe()).OnStickClickAsObservable().Subscribe(_ => frames.Add(Time.FrameCount));
        Press(100, 100);
        Move(900, 1500);
        Step(23);
        // Counted from the first click, the clicks fall at frames 0, 7, 15 and 23. The next 16
        // frames bring those at 31 and 38, which the five gaps below need.
        Assert.Equal(4, frames.Count);

        Step(16);
        Release(900, 1500);
        var atRelease = frames.Count;
        // Far longer than the longest gap of 8 frames, so a repeat that outlived the release would
        // show up.
        Step(30);

        var gaps = frames.Zip(frames.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal([7, 8, 8, 8, 7], gaps.Take(5));
        Assert.Equal(atRelease, frames.Count);
    }

    private void Press(float x, float y)
    {
        // The pointer moves first, so the press lands at the new position and not the previous
        // one.
        PointerInput.MoveTo(new(x, y));
        PointerInput.Press();
        Step();
    }

    private void Release(float x, float y)
    {
        PointerInput.MoveTo(new(x, y));
        PointerInput.Release();
        Step();
    }

    private void Move(float x, float y)
    {
        PointerInput.MoveTo(new(x, y));
        Step();
    }

    /// <summary>
    /// An empty component that serves only as the receiver of the stream methods.
    /// </summary>
    private sealed class Probe : SceneComponent;
}
