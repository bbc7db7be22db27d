using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Desktop;

/// <summary>The first base as the real program draws it, after the loading screen and its texts have been drawn.</summary>
[Trait("Needs", "Display")]
public sealed class FirstViewTests
{
    [Fact]
    public void The_sun_lights_the_first_view_of_the_base()
    {
        using var player = FirstWindow.Open();
        player.Wait(1);
        var lit = Brightness(player.Picture());

        // The sun is what the lighting adds on top of the sky; taking it away must darken the view a good deal.
        Lighting.Current = Lighting.Daylight with { Sun = Vector3.Zero };
        player.Step(2);
        var unlit = Brightness(player.Picture());
        Assert.True(lit > unlit * 1.25f, $"mean brightness {lit:F1} in sunlight, {unlit:F1} without the sun");
    }

    private static float Brightness(Texture picture)
    {
        long sum = 0;
        for (var i = 0; i < picture.Pixels.Length; i += 4)
            sum += picture.Pixels[i] + picture.Pixels[i + 1] + picture.Pixels[i + 2];
        return sum / (picture.Pixels.Length / 4 * 3f);
    }
}
