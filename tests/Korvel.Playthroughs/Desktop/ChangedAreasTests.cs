using System.Drawing;
using Korvel.Desktop.Drawing;

namespace Korvel.Playthroughs.Desktop;

public class ChangedAreasTests
{
    private static readonly Size Window = new(1280, 720);

    [Fact]
    public void Every_pixel_added_lies_in_exactly_one_area_and_the_areas_keep_to_the_window()
    {
        var changed = new ChangedAreas();
        var dice = new Random(3);
        Rectangle[] added =
        [
            // An L of two boxes, one reaching past the left edge, one past the top.
            new(-20, 100, 300, 40),
            new(200, 100, 50, 700),
            new(700, 300, 1, 1),
            new(1000, 500, 90, 90),
            new(1050, 520, 200, 10),
        ];
        changed.Begin(Window);
        foreach (var box in added)
            changed.Add(box);
        changed.Finish();

        var window = new Rectangle(Point.Empty, Window);
        Assert.All(changed.Areas, area => Assert.True(window.Contains(area)));
        foreach (var box in added)
        {
            var seen = Rectangle.Intersect(box, window);
            for (var i = 0; i < 300; i++)
            {
                var pixel = new Point(seen.X + dice.Next(seen.Width), seen.Y + dice.Next(seen.Height));
                Assert.Single(changed.Areas, area => area.Contains(pixel));
            }
        }
        // The upright arm of the L is one rectangle above the row it shares with the other arm, not one a row.
        Assert.InRange(changed.Areas.Count, 4, 8);
    }

    [Fact]
    public void A_box_covers_the_pixels_of_its_corners_with_the_margin_and_most_of_the_window_becomes_all_of_it()
    {
        var changed = new ChangedAreas();
        // Clip space straight from x and y, so the box's corners land at known pixels.
        var toClip =
            Matrix4x4.CreateScale(2f / Window.Width, 2f / Window.Height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);

        changed.Begin(Window);
        changed.Add(Bounds.FromCorners(new Vector3(100.5f, 63, 0), new Vector3(100.5f, 64, 5)), toClip, margin: 2);
        changed.Finish();
        // Pixels 98 to 102 across and 61 to 65 up, in tiles of 16.
        Assert.Equal([new Rectangle(96, 48, 16, 32)], changed.Areas);

        changed.Begin(Window);
        changed.Add(new Rectangle(0, 0, 1000, 720));
        changed.Finish();
        Assert.Equal([new Rectangle(Point.Empty, Window)], changed.Areas);

        changed.Begin(Window);
        changed.Finish();
        Assert.Empty(changed.Areas);
    }
}
