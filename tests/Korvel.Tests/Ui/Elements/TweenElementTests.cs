using Korvel.Ui.Elements;

namespace Korvel.Tests.Ui.Elements;

public class TweenElementTests : EngineTest
{
    [Fact]
    public void A_loop_runs_only_while_shown_and_goes_on_from_where_it_stopped()
    {
        var pulse = Spawn(
            new ScaleTween
            {
                targetScale = new(2, 2, 2),
                duration = 1,
                startOnStart = false,
            }
        );
        Advance(0.5);
        Assert.Equal(1, pulse.Transform.LocalScale.X);

        pulse.Show(null);
        Advance(0.5);
        var stopped = pulse.Transform.LocalScale.X;
        pulse.Hide();
        Advance(0.5);
        Assert.Equal(stopped, pulse.Transform.LocalScale.X);
        Assert.InRange(stopped, 1.4f, 1.6f);

        pulse.Show(null);
        Advance(0.75);
        Assert.InRange(pulse.Transform.LocalScale.X, 1.6f, 1.9f);
    }

    [Fact]
    public void A_spin_keeps_turning_past_a_full_circle()
    {
        var spin = Spawn(new RotationTween { targetRotation = new(0, 0, 360), duration = 1 });
        Advance(1.25);
        Assert.InRange(spin.Transform.LocalEulerAngles.Z, 80, 100);
        Assert.True(spin.Tween.IsPlaying);
    }

    [Fact]
    public void A_rocking_element_swings_out_and_back()
    {
        var rock = Spawn(new RotationPingPong { targetRotation = new(0, 0, 20), duration = 1 });
        Advance(1);
        Assert.InRange(rock.Transform.LocalEulerAngles.Z, 19, 21);
        Advance(1);
        Assert.InRange(Math.Abs(rock.Transform.LocalEulerAngles.Z % 360), 0, 1);
    }

    private static T Spawn<T>(T element)
        where T : TweenElement
    {
        var sceneObject = RectTransform.NewObject(typeof(T).Name).Spawn();
        return sceneObject.Add(element);
    }
}
