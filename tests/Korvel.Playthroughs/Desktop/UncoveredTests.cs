/*
 * Compares Uncovered, which cuts taken rectangles out of areas, with a plain count pixel by pixel,
 * and checks the two simple outcomes of an area kept whole and one removed.
 */
using System.Drawing;
using Korvel.Desktop.Drawing;

namespace Korvel.Playthroughs.Desktop;

public class UncoveredTests
{
    [Fact]
    public void What_is_left_holds_each_pixel_of_the_areas_outside_the_taken_ones_exactly_once()
    {
        var uncovered = new Uncovered();
        var dice = new Random(7);
        // These three don't overlap, so a pixel left over belongs to one result at most.
        List<Rectangle> areas = [new(0, 0, 40, 30), new(40, 0, 24, 64), new(0, 40, 32, 24)];
        for (var trial = 0; trial < 200; trial++)
        {
            var taken = new List<Rectangle>();
            // Counting down to zero inclusive gives one to five holes, some hanging over the
            // edges.
            for (var i = dice.Next(5); i >= 0; i--)
                taken.Add(new Rectangle(dice.Next(-8, 64), dice.Next(-8, 64), dice.Next(1, 40), dice.Next(1, 40)));
            uncovered.Find(areas, taken);

            // The scan runs two pixels past the areas' 0 to 64 span, to catch results that spill
            // out.
            for (var x = -2; x < 66; x++)
            for (var y = -2; y < 66; y++)
            {
                var pixel = new Point(x, y);
                var expected = areas.Any(area => area.Contains(pixel)) && !taken.Any(hole => hole.Contains(pixel));
                Assert.Equal(expected ? 1 : 0, uncovered.Areas.Count(area => area.Contains(pixel)));
            }
        }
    }

    [Fact]
    public void An_area_that_nothing_is_taken_from_stays_whole_and_one_taken_whole_is_gone()
    {
        var uncovered = new Uncovered();
        // The hole spans x 60 to 100 and y -4 to 36: all of the second area, none of the first.
        uncovered.Find([new(0, 0, 32, 32), new(64, 0, 32, 32)], [new(60, -4, 40, 40)]);
        Assert.Equal([new Rectangle(0, 0, 32, 32)], uncovered.Areas);
    }
}
