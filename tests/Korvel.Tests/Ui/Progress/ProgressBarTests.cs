/*
 * Checks how progress bars turn a value into a width, a fill amount or a sprite, and how a bar
 * follows a bound source. Bar builds a 400-wide back with an empty picture for most tests, and
 * Rect makes the plain rectangles for the rounded pill. Some bars draw at once while others need
 * the clock to move, which is why certain tests advance time before reading.
 */
using Korvel.Services.Timers;
using Korvel.Ui.Progress;

namespace Korvel.Tests.Ui.Progress;

public class ProgressBarTests : ScreenTest
{
    /// <summary>
    /// Values are held between 0 and 1 before scaling by 400: 0.5 gives 200, 1.5 stops at 400 and
    /// -0.2 at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 200)]
    [InlineData(1.5f, 400)]
    [InlineData(-0.2f, 0)]
    public void Width_bars_stay_within_their_length(float value, float width)
    {
        var (stretch, stretched) = Bar(new StretchProgressBar { maxWidth = 400 });
        var (eased, easedPicture) = Bar(new ImageWidthProgressBar { maxWidth = 400 });
        stretch.progressPicture = stretched;
        eased.progressPicture = easedPicture;

        stretch.SetValue(value);
        eased.SetValue(value);
        // One of the two bars eases towards its width, so it gets time to arrive before both are
        // compared.
        Advance(0.2);

        Assert.Equal(width, stretched.RectTransform.Size.X, 2);
        Assert.Equal(width, easedPicture.RectTransform.SizeDelta.X, 2);
    }

    /// <summary>
    /// On a back 200 wide, 0.32 is 64, exactly the circle's diameter, and still uses the circle.
    /// 0.3175 is 63.5 and switches to the mask.
    /// </summary>
    [Theory]
    [InlineData(0.32f, true)]
    [InlineData(0.3175f, false)]
    public void A_pill_shorter_than_its_round_end_is_drawn_through_the_mask(float value, bool pill)
    {
        var back = Rect("Back", 200);
        var circle = Rect("Circle", 0);
        var mask = Rect("Mask", 0);
        var bar = back.SceneObject.Add(
            new RoundedProgressBar
            {
                back = back,
                frontCircle = circle,
                frontSemicircleMask = mask,
                circleDiameter = 64,
            }
        );
        bar.SetValue(value);
        Assert.Equal((pill, !pill), (circle.SceneObject.ActiveSelf, mask.SceneObject.ActiveSelf));
        Assert.Equal(200 * value, (pill ? circle : mask).Size.X, 2);
    }

    [Fact]
    public void A_pill_not_laid_out_yet_draws_nothing()
    {
        var circle = Rect("Circle", 30);
        // The back has no width yet, so even a full value must leave the circle at its 30 instead
        // of shrinking it to nothing.
        var bar = circle.SceneObject.Add(new RoundedProgressBar { back = Rect("Back", 0), frontCircle = circle });
        bar.SetValue(1);
        Assert.Equal(30, circle.Size.X);
    }

    [Fact]
    public void A_bound_source_is_drawn_every_frame_reversed_from_the_first_until_removed()
    {
        var (bar, picture) = Bar(new FillImageProgressBar());
        bar.progressPicture = picture;
        var source = new ManualProgress();
        source.SetProgress(0.25f, force: true);

        bar.SetProgressSource(source, reversed: true);
        // Read without a frame in between: binding draws immediately and already reversed, 1 -
        // 0.25 = 0.75.
        Assert.Equal(0.75f, picture.FillAmount);
        source.SetProgress(0.4f, force: true);
        Step();
        Assert.Equal(0.6f, picture.FillAmount, 4);

        bar.RemoveProgress();
        source.SetProgress(0.9f, force: true);
        // A bar still bound would now show 0.1; keeping 0.6 proves that removal stops the updates
        // and leaves the last drawing in place.
        Step();
        Assert.Equal(0.6f, picture.FillAmount, 4);
    }

    /// <summary>
    /// Both spans include 0.5, so the earlier one in the list wins and order matters. A value
    /// outside all spans, such as 1.2, yields null.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "low")]
    [InlineData(0.7f, "high")]
    [InlineData(1.2f, null)]
    public void A_value_takes_the_sprites_of_the_first_span_that_holds_it(float value, string? expected)
    {
        var low = Sprite.FromDrawing("low", new(4), _ => { });
        var high = Sprite.FromDrawing("high", new(4), _ => { });
        var skins = new ProgressBarValuesSkins
        {
            _skinsForValues =
            [
                new()
                {
                    _spanMin = 0,
                    _spanMax = 0.5f,
                    _fillSprite = low,
                    _bgSprite = low,
                },
                new()
                {
                    _spanMin = 0.5f,
                    _spanMax = 1,
                    _fillSprite = high,
                    _bgSprite = high,
                },
            ],
        };
        Assert.Equal(expected, skins.FillSprite(value)?.Name);
        Assert.Equal(expected, skins.BgSprite(value)?.Name);
    }

    private (T Bar, Image Picture) Bar<T>(T bar)
        where T : ProgressBar
    {
        var back = Rect(typeof(T).Name, 400);
        var picture = RectTransform.NewObject("Fill").Spawn(back.SceneObject.Transform).Add(new Image());
        var rect = picture.RectTransform;
        // Both anchors lie on the left edge, so the width equals SizeDelta.X and the two ways of
        // reading it agree; the height follows the back.
        rect.SetAnchors(new(0, 0), new(0, 1));
        (rect.Pivot, rect.SizeDelta) = (new(0, 0.5f), Vector2.Zero);
        // The picture is returned but not assigned, so the caller must set it on the bar before
        // giving it a value.
        return (back.SceneObject.Add(bar), picture);
    }

    /// <summary>
    /// A width of 0 is allowed and plays the part of a rectangle not laid out yet.
    /// </summary>
    private RectTransform Rect(string name, float width)
    {
        var rect = RectTransform.NewObject(name).Spawn(Root).RectTransform;
        rect.Pin(Alignment.Center, default, new(width, 40));
        return rect;
    }
}
