/*
 * Checks that the HasValue flag, rather than the stored reference, decides whether an optional
 * field yields a value. A set flag with nothing usable behind it is an error, not an empty result.
 */
using Korvel.Core.Records;

namespace Korvel.Tests.Core.Records;

public class OptionalValueTests : EngineTest
{
    [Fact]
    public void A_value_is_given_out_only_where_the_author_says_there_is_one()
    {
        // The leftover reference is deliberately not null, so only the flag can make TryGetValue
        // return false.
        var off = new OptionalSerialized<string> { HasValue = false, _reference = "left behind" };
        var on = new OptionalSerialized<string> { HasValue = true, _reference = "kept" };

        Assert.False(off.TryGetValue(out _));
        Assert.True(on.TryGetValue(out var value));
        Assert.Equal("kept", value);
    }

    [Fact]
    public void A_value_promised_but_missing_is_an_error_and_a_destroyed_component_counts_as_missing()
    {
        var component = new SceneObject("Module").Spawn().Add(new Light());
        var holder = new OptionalChildReference<Light> { HasValue = true, _reference = component };
        // The holder still stores the reference after this, yet a destroyed component has to be
        // treated like a missing one.
        component.SceneObject.Destroy();
        Step();

        var error = Assert.Throws<InvalidOperationException>(() => holder.TryGetValue(out _));
        Assert.Equal("Empty optional field 'Light' while HasValue is true", error.Message);
        Assert.False(holder.ValidateReference(holder._reference));
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "kept")]
    public void Switching_the_value_off_clears_it(bool hasValue, string? left)
    {
        var holder = new OptionalSerialized<string> { HasValue = hasValue, _reference = "kept" };
        // SwitchValue acts on the flag as it stands: false drops "kept" to null, true leaves it.
        holder.SwitchValue();
        Assert.Equal(left, holder.Reference);
    }

    private sealed class Light : SceneComponent;
}
