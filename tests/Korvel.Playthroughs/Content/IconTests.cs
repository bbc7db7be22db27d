/*
 * Compares the icon files embedded in the assembly with the icons named in code, then draws each
 * one small to see that it is neither blank nor a copy of another.
 */
using Korvel.Content.Icons;

namespace Korvel.Playthroughs.Content;

public class IconTests
{
    [Fact]
    public void Every_icon_file_has_a_name_in_code_and_draws_a_picture_of_its_own()
    {
        var files = typeof(Icon).Assembly.GetManifestResourceNames().Where(name => name.StartsWith("Icons/"));
        Assert.Equal(
            files.Select(Path.GetFileNameWithoutExtension).Order(),
            Icon.All().Select(icon => icon.Name).Order()
        );

        var pictures = Icon.All().Select(icon => icon.Rasterise(24, 24)).ToList();
        Assert.All(pictures, picture => Assert.True(picture.CountColors() > 3));
        // Arrays compare by reference, so the pixels become text to be compared by content.
        Assert.Distinct(pictures.Select(picture => Convert.ToBase64String(picture.Pixels)));
    }
}
