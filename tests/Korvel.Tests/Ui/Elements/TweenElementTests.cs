/*
 * Checks the looping tweens for scale, rotation and gradient colours by advancing the engine clock
 * and reading the transform or colours back. Those with startOnStart set to false wait for Show,
 * while the two rotations run by themselves once spawned. Ranges and tolerances are used because a
 * frame rarely lands exactly on a turning point.
 */
using Korvel.Ui.Elements;
using Korvel.Ui.Gradients;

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
        // Half of the one-second way from 1 to 2 gives about 1.5, and Hide must hold that value
        // instead of resetting it.
        Assert.Equal(stopped, pulse.Transform.LocalScale.X);
        Assert.InRange(stopped, 1.4f, 1.6f);

        pulse.Show(null);
        // With the 0.5 s from before, the loop is now 1.25 s in: past the peak of 2 and a quarter
        // of the way back, so about 1.75.
        Advance(0.75);
        Assert.InRange(pulse.Transform.LocalScale.X, 1.6f, 1.9f);
    }

    [Fact]
    public void A_spin_keeps_turning_past_a_full_circle()
    {
        var spin = Spawn(new RotationTween { targetRotation = new(0, 0, 360), duration = 1 });
        Advance(1.25);
        // A turn takes one second, so 1.25 s is 450 degrees, which reads as about 90.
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
        // Abs and the remainder accept a tiny negative angle or a full turn as being back at zero.
        Assert.InRange(Math.Abs(rock.Transform.LocalEulerAngles.Z % 360), 0, 1);
    }

    [Fact]
    public void A_shimmer_swings_both_colours_out_and_back_and_waits_for_its_show()
    {
        var plate = RectTransform.NewObject("Plate").Spawn();
        plate.Add(new Image());
        var gradient = plate.Add(new UIGradientSimple { m_color1 = Color.Black, m_color2 = Color.White });
        var shimmer = plate.Add(
            new GradientTween
            {
                gradient = gradient,
                color1 = Color.White,
                color2 = Color.Black,
                duration1 = 1,
                startOnStart = false,
            }
        );
        Advance(0.5);
        Assert.Equal((Color.Black, Color.White), (gradient.m_color1, gradient.m_color2));

        shimmer.Show(null);
        Advance(1);
        // Both colours are greys, so comparing the red channel is enough to see that they have
        // swapped ends after one second.
        Assert.Equal((1f, 0f), (gradient.m_color1.R, gradient.m_color2.R), new ToleranceOf(0.05f));
        Advance(1);
        Assert.Equal((0f, 1f), (gradient.m_color1.R, gradient.m_color2.R), new ToleranceOf(0.05f));
    }

    private static T Spawn<T>(T element)
        where T : TweenElement
    {
        var sceneObject = RectTransform.NewObject(typeof(T).Name).Spawn();
        return sceneObject.Add(element);
    }

    private sealed class ToleranceOf(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) <= tolerance && Math.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, so they must also share a hash; a constant
        /// is the simple way to ensure it.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
