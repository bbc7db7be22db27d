/*
 * Checks where anchors and layout groups place rectangles, what sizes the groups ask for, and that
 * settled layouts allocate no memory. Boxes are put under a group, then Step or UiLayout.Rebuild
 * runs the layout before positions are read. Preferred sizes are read without either, since they
 * must be right straight after a change.
 */
namespace Korvel.Engine.Tests.Ui;

public class LayoutTests : UiTest
{
    [Fact]
    public void Anchored_rectangles_follow_a_resize_of_the_window()
    {
        // The insets run left, top, right, bottom. In the 1920 square that leaves 1920 - 10 - 30 =
        // 1880 across and 1920 - 20 - 40 = 1860 up.
        var sheet = Box(Root).RectTransform.Stretch(new(10, 20, 30, 40));
        // The offset is measured from the sheet's top right corner, at first (1050, 1900), so the
        // box starts at 1050 - 5 - 100 = 945 and 1900 - 5 - 50 = 1845.
        var corner = Box(sheet).RectTransform.Pin(Alignment.TopRight, new(-5, -5), new(100, 50));
        Assert.Equal(new Rect(945, 1845, 100, 50), corner.ScreenRect);

        Screen.Resize(1920, 1920);
        Step();

        Assert.Equal(new Rect(10, 40, 1880, 1860), sheet.ScreenRect);
        Assert.Equal(new Rect(1785, 1845, 100, 50), corner.ScreenRect);
    }

    [Fact]
    public void World_positions_are_screen_pixels_and_survive_a_new_parent()
    {
        var rect = Box(Root).RectTransform;
        rect.Position = new(300, 400, 0);
        rect.SetParent(Box(Root, 50, 60, 500, 500).Transform);

        // The place on the screen is kept, so the anchored position becomes the distance from the
        // new parent's corner: 300 - 50 and 400 - 60.
        Assert.Equal(new Vector2(250, 340), rect.AnchoredPosition);
        Assert.Equal(new Rect(300, 400, 100, 100), rect.ScreenRect);
    }

    /// <summary>
    /// Spacing takes 10 of the room. Of 500 left, 300 are preferred and the spare 200 go to the
    /// flexible child. Of 175 left, the minimums take 50, and the other 125 are half of the 250
    /// between minimum and preferred, so the children get 50 + 25 and 0 + 100.
    /// </summary>
    [Theory]
    [InlineData(510, 100, 400)]
    [InlineData(310, 100, 200)]
    [InlineData(185, 75, 100)]
    public void A_row_gives_spare_room_to_flexible_children_and_shrinks_towards_minimums(
        float room,
        float first,
        float second
    )
    {
        var row = Box(Root, width: room).Add(new HorizontalLayout { Spacing = 10 }).RectTransform;
        var a = Box(row).Add(new LayoutElement { MinWidth = 50, PreferredWidth = 100 }).RectTransform;
        var b = Box(row).Add(new LayoutElement { PreferredWidth = 200, FlexibleWidth = 1 }).RectTransform;
        Step();

        Assert.Equal((first, first + 10, second), (a.Size.X, b.ScreenRect.X, b.Size.X));
    }

    [Fact]
    public void Preferred_sizes_are_right_straight_after_a_change_and_inactive_children_take_no_room()
    {
        var column = Box(Root).Add(new VerticalLayout { Spacing = 10, Padding = 5 });
        var first = Box(column.RectTransform).Add(new LayoutElement { PreferredHeight = 40 });
        var second = Box(column.RectTransform).Add(new LayoutElement { PreferredHeight = 60 });
        // Padding counts at both ends: 5 + 40 + 10 + 60 + 5.
        Assert.Equal(120, column.PreferredHeight);

        second.PreferredHeight = 80;
        Assert.Equal(140, column.PreferredHeight);

        first.SceneObject.SetActive(false);
        // The spacing goes along with the hidden child, which leaves 5 + 80 + 5.
        Assert.Equal(90, column.PreferredHeight);
    }

    [Fact]
    public void A_fitted_grid_grows_by_rows_and_its_clone_lays_itself_out()
    {
        var grid = Box(Root, width: 330).Add(new GridLayout { CellSize = new(100, 50), Spacing = new(10) });
        grid.SceneObject.Add(new SizeFitter { FitHeight = true });
        for (var i = 0; i < 6; i++)
            Box(grid.RectTransform);
        Step();

        var clone = Cloner.Instantiate(grid, Root).RectTransform;
        var seventh = Box(clone).RectTransform;
        // The seventh child was added after the last Step, so the clone has to be laid out by hand
        // before it is measured.
        UiLayout.Rebuild(clone);

        // Three columns fit in 330, so six cells make two rows, 2 * 50 + 10 = 110, and the seventh
        // opens a third, 3 * 50 + 2 * 10 = 170. Rows fill from the top, which puts the seventh
        // cell in the bottom left corner.
        Assert.Equal((110, 170), (grid.RectTransform.Size.Y, clone.Size.Y));
        Assert.Equal(new Rect(0, 0, 100, 50), seventh.ScreenRect);
    }

    /// <summary>
    /// A full row is 3 * 100 + 2 * 10 = 320 wide and the two cards left over take 210, so they
    /// start (320 - 210) / 2 = 55 after the first column.
    /// </summary>
    [Fact]
    public void A_grid_that_aligns_its_last_row_centres_the_cards_left_over_under_the_full_rows()
    {
        var grid = Box(Root, width: 330)
            .Add(
                new GridLayout
                {
                    CellSize = new(100, 50),
                    Spacing = new(10),
                    ChildAlignment = Alignment.Top,
                    AlignsLastRow = true,
                }
            );
        var cells = Enumerable.Range(0, 5).Select(_ => Box(grid.RectTransform).RectTransform).ToArray();
        Step();

        // Three to a row fill the 330 exactly; the two left over stand 55 in from either side.
        Assert.Equal([0f, 110, 220, 55, 165], cells.Select(cell => cell.ScreenRect.X - cells[0].ScreenRect.X));
    }

    [Fact]
    public void A_column_makes_room_for_text_that_wraps_at_its_width()
    {
        var column = Box(Root, width: 1000).Add(new VerticalLayout());
        Box(column.RectTransform).Add(new Label { Text = "Sandbags sandbags" });
        var oneLine = column.PreferredHeight;

        // At 220 one word fits on a line but not both. No Step follows, so the height has to be
        // measured anew from the width just set.
        column.RectTransform.SetSize(RectAxis.Horizontal, 220);

        Assert.Equal(2 * oneLine, column.PreferredHeight, 0.01);
    }

    [Fact]
    public void An_unchanged_screen_allocates_nothing_even_when_rebuilds_are_forced()
    {
        var grid = Box(Root, width: 1000, height: 1900).Add(new GridLayout()).RectTransform;
        for (var i = 0; i < 50; i++)
        {
            var button = Panel(grid).Add(new Button());
            Box(button.RectTransform).Add(new Label { Text = $"<b>{i}</b>" });
        }
        // The pointer rests over the grid, so finding what lies under it is part of the measured
        // frames.
        MoveTo(50, 1850);
        var list = new UiDrawList();
        // A first run lets buffers and caches grow to their full size, so that the second one
        // measures only the steady state.
        RunFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // All fifty panels and their labels have to share one batch.
        Assert.Equal(1, list.Batches.Length);

        void RunFrames()
        {
            for (var frame = 0; frame < 30; frame++)
            {
                UiLayout.Rebuild(grid);
                Step();
                list.Build();
            }
        }
    }

    [Fact]
    public void A_column_first_laid_out_as_it_shows_makes_no_garbage_once_another_has_been()
    {
        // The first column warms up whatever is shared between layouts; only the second one is
        // measured.
        Column();
        Step();
        // As a world panel's cash button, hidden until a kill: the column has never been laid out.
        var column = Column();
        column.SceneObject.SetActive(false);
        Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        column.SceneObject.SetActive(true);
        UiLayout.Rebuild(column.RectTransform);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Read after the memory check, this shows that the rebuild did real work: 40 + 10 + 40.
        Assert.Equal(90, column.PreferredHeight);

        VerticalLayout Column()
        {
            var group = Box(Root).Add(new VerticalLayout { Spacing = 10 });
            Box(group.RectTransform).Add(new LayoutElement { PreferredHeight = 40 });
            Box(group.RectTransform).Add(new LayoutElement { PreferredHeight = 40 });
            return group;
        }
    }

    [Fact]
    public void Groups_inside_groups_leave_the_outer_group_its_own_children()
    {
        var outer = Box(Root, height: 300).Add(new VerticalLayout { Spacing = 10 });
        var row = Box(outer.RectTransform).Add(new HorizontalLayout { Spacing = 10 });
        // The columns ask for 20 + 10 + 30 = 60 and 50 + 10 + 5 = 65. The row takes the larger,
        // and the outer column adds 10 and 40 to reach 115.
        var columns = new[] { Column(20, 30), Column(50, 5) };
        var last = Box(outer.RectTransform).Add(new LayoutElement { PreferredHeight = 40 }).RectTransform;
        Step();

        // The taller inner column sets the row's height; the outer column still holds the row and the last box.
        Assert.Equal(65, row.PreferredHeight);
        Assert.Equal(115, outer.PreferredHeight);
        Assert.Equal(75, row.RectTransform.ScreenRect.YMax - last.ScreenRect.YMax);
        Assert.Equal(columns[0].RectTransform.ScreenRect.XMax + 10, columns[1].RectTransform.ScreenRect.X);

        VerticalLayout Column(float first, float second)
        {
            var column = Box(row.RectTransform).Add(new VerticalLayout { Spacing = 10 });
            Box(column.RectTransform).Add(new LayoutElement { PreferredHeight = first, PreferredWidth = 30 });
            Box(column.RectTransform).Add(new LayoutElement { PreferredHeight = second, PreferredWidth = 30 });
            return column;
        }
    }
}
