/*
 * Builds one panel over the screen, spoils it in a way named by the test case, and asks the
 * finished draw list whether it covers the screen. The panel sits in a parent box so that fading
 * and masking can come from above it, while the image itself stays plain.
 */
namespace Korvel.Engine.Tests.Ui;

/// <summary>Whether the drawn UI hides the whole screen, so that the world under it need not be drawn.</summary>
public sealed class CoverTests : UiTest
{
    /// <summary>
    /// Spans the centres of the outermost pixels, 0.5 to 1079.5 across. A panel 1079 wide ends at
    /// 1079 and so misses the last column's centre.
    /// </summary>
    private static readonly Rect Screen1080 = new(0.5f, 0.5f, 1079, 1919);

    [Theory]
    [InlineData("whole", true)]
    [InlineData("whole under a label", true)]
    [InlineData("a pixel short", false)]
    [InlineData("see-through", false)]
    [InlineData("faded by its group", false)]
    [InlineData("rounded", false)]
    [InlineData("masked", false)]
    [InlineData("turned", false)]
    [InlineData("pictured", false)]
    public void Only_a_solid_opaque_panel_over_every_pixel_covers_the_screen(string panel, bool covers)
    {
        var parent = Box(Root, width: 1080, height: 1920);
        var image = Panel(parent.RectTransform, width: panel == "a pixel short" ? 1079 : 1080, height: 1920)
            .Require<Image>();
        switch (panel)
        {
            case "whole under a label":
                Box(Root, 100, 100, 500, 100).Add(new Label { Text = "Loading" });
                break;
            case "see-through":
                image.Color = image.Color.WithAlpha(0.99f);
                break;
            case "faded by its group":
                parent.Add(new CanvasGroup { Alpha = 0.5f });
                break;
            case "rounded":
                image.CornerRadius = 20;
                break;
            case "masked":
                parent.Add(new RectMask { CornerRadius = 10 });
                break;
            case "turned":
                // Turned by a quarter about its middle, it still fills its own box but not the screen.
                image.RectTransform.Pivot = new(0.5f);
                // Pi / 4 radians is 45 degrees. A panel of the screen's own size turned that far
                // cannot hold all four corners of the upright screen.
                image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
                break;
            case "pictured":
                // Even a white sprite ends the cover: the answer rests on there being a sprite,
                // not on its pixels.
                image.Sprite = Sprite.White;
                break;
        }

        Assert.Equal(covers, Draw().Covers(Screen1080));
    }
}
