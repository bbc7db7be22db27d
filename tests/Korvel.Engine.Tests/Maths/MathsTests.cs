/*
 * Pins down the conventions of the maths helpers for angles, number text, hashes and odd arguments
 * by comparing them with fixed results.
 */
namespace Korvel.Engine.Tests.Maths;

public class MathsTests
{
    [Theory]
    [InlineData(30, 0, 0, 0, -0.5f, 0.866f)]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(330, 180, 45, 0, 0.5f, -0.866f)]
    public void Pitch_is_nose_down_and_yaw_turns_right(float pitch, float yaw, float roll, float x, float y, float z)
    {
        // Pitch 30 lowers forward by sin 30 = 0.5. Roll leaves forward alone, so only ToEuler
        // checks it; 330 must come back as 330, not -30.
        var rotation = Rotations.Euler(pitch, yaw, roll);
        var forward = new Vector3(x, y, z);
        Assert.Equal(0, Vector3.Distance(forward, rotation.Rotate(Vectors.Forward)), 1e-3);
        Assert.Equal(0, Vector3.Distance(forward, Rotations.Look(forward).Rotate(Vectors.Forward)), 1e-3);
        Assert.Equal(0, Vector3.Distance(new Vector3(pitch, yaw, roll), rotation.ToEuler()), 1e-2);
    }

    [Fact]
    public void Degenerate_arguments_give_plain_answers()
    {
        // With the minimum above the maximum the minimum wins, where Math.Clamp would throw.
        Assert.Equal(5, MathX.Clamp(3, 5, 1));
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f).Normalized());
        Assert.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero));
        // The line runs from (0, 2) to (1, 4) and holds its end values outside: 0.5 gives 3.
        Assert.Equal([2, 3, 4], new[] { -9, 0.5f, 9 }.Select(Curve.Linear(0, 2, 1, 4).Evaluate));
    }

    /// <summary>
    /// The float nearest to 0.145 lies just below it, so 0.15 needs rounding from the seven digits.
    /// </summary>
    [Theory]
    [InlineData(1f / 3, "G7", "0.3333333")]
    [InlineData(-0.001f, "F1", "0.0")]
    [InlineData(0.145f, "F2", "0.15")]
    [InlineData(-0.5f, "0.#", "-0.5")]
    public void Numbers_show_seven_digits_and_no_negative_zero(float value, string format, string expected) =>
        Assert.Equal(expected, NumberText.Of(value, format));

    [Fact]
    public void The_name_hash_that_saves_hold_never_changes() =>
        Assert.Equal(0xE40C292C, unchecked((uint)StableHash.Of("a")));
}
