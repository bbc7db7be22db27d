using Korvel.Engine.Ui;

namespace Korvel.Engine.Tests.Ui;

public class TypefaceTests
{
    [Fact]
    public void The_shipped_weights_are_read_without_loading_their_package_as_code()
    {
        foreach (var weight in new[] { Typeface.Regular, Typeface.Medium, Typeface.SemiBold, Typeface.Bold })
        {
            Assert.True(weight.HasCharacter('K'));
            Assert.True(weight.Ascent > 0);
        }

        // Its code needs libraries that are not shipped, so a scan of the loaded assemblies would fail on it.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), assembly =>
            assembly.GetName().Name == "Avalonia.Fonts.Inter"
        );
    }
}
