/*
 * Compares Bezier's points and tangents, for three and for four control points, with values worked
 * out by hand.
 */
using Korvel.Services.Animations;

namespace Korvel.Tests.Services.Animations;

public sealed class BezierTests
{
    private static readonly Vector3 A = new(0, 0, 0);
    private static readonly Vector3 B = new(1, 2, 0);
    private static readonly Vector3 C = new(2, 0, 0);
    private static readonly Vector3 D = new(4, 4, 4);

    [Fact]
    public void A_quadratic_curve_starts_and_ends_on_its_end_points_and_clamps_beyond()
    {
        Assert.Equal(A, Bezier.GetPoint(A, B, C, 0));
        // The weights at 0.5 are 0.25, 0.5 and 0.25, so x is 0.5 + 0.5 and y is 0.5 times 2.
        Assert.Equal(new Vector3(1, 1, 0), Bezier.GetPoint(A, B, C, 0.5f));
        Assert.Equal(C, Bezier.GetPoint(A, B, C, 1.5f));
    }

    [Fact]
    public void The_quadratic_tangent_is_not_clamped_but_the_cubic_one_is()
    {
        Assert.Equal(new Vector3(2, 4, 0), Bezier.GetFirstDerivative(A, B, C, 0));
        // With t at 1.5, 2(1-t)(B-A) gives (-1, -2, 0) and 2t(C-B) gives (3, -6, 0), together (2,
        // -8, 0).
        Assert.Equal(new Vector3(2, -8, 0), Bezier.GetFirstDerivative(A, B, C, 1.5f));
        Assert.Equal(Bezier.GetFirstDerivative(A, B, C, D, 1), Bezier.GetFirstDerivative(A, B, C, D, 3));
        // At the end the tangent is 3(D-C), three times (2, 4, 4).
        Assert.Equal(new Vector3(6, 12, 12), Bezier.GetFirstDerivative(A, B, C, D, 1));
    }

    [Fact]
    public void A_cubic_curve_weighs_its_points_by_the_binomials()
    {
        // The weights are 1/8, 3/8, 3/8 and 1/8, so x is 0.375 + 0.75 + 0.5.
        Assert.Equal(new Vector3(1.625f, 1.25f, 0.5f), Bezier.GetPoint(A, B, C, D, 0.5f));
        Assert.Equal(D, Bezier.GetPoint(A, B, C, D, 2));
    }
}
