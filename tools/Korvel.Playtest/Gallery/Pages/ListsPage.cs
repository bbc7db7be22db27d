/*
 * Fills one scrolling list to several lengths and saves a picture at each. Show builds a single
 * template row, column and creator, and the loop then resizes that same list, so the final picture
 * reuses the full list and only moves the scroll.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Ui.Lists;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// A list of the kit filled by a list creator from one template row: empty, with a few rows that fit, full enough to
/// scroll, and scrolled to its end.
/// </summary>
internal sealed class ListsPage : IGalleryPage
{
    /// <summary>
    /// The full case takes its row count from this array and rows take their names by index, so no
    /// case may ask for more rows than there are names.
    /// </summary>
    private static readonly string[] Names =
    [
        "Anna Kovac",
        "Ben Ortiz",
        "Chen Wu",
        "Dara Holm",
        "Eli Brandt",
        "Fay Moreau",
        "Gus Petrov",
        "Hana Ito",
        "Ivo Sandler",
        "Jo Achterberg-Villanueva",
        "Kai Lund",
        "Lea Novak",
    ];

    public void Show(Studio studio)
    {
        var template = ListRow(
                Picture(Icon.Recruit, Theme.SmallIcon),
                Caption().AlignedText(Alignment.Left).Named("Name").Filling(),
                Buttons.Button(Theme.Confirm, Caption("Pick", Theme.SmallText)).Width(180)
            )
            .Named("Recruit");
        var rows = Column().Spaced(Theme.Tight).Named("Rows");
        var creator = rows.With(
            new HierarchyListCreator<HorizontalLayout> { template = template, _parent = rows.RectTransform }
        );
        var scroll = Scroll(rows);
        var count = Heading("", Theme.SmallText, Theme.Quiet);
        var sheet = GallerySheet.Of(count, Node("List", scroll.Stretched()).Height(640));
        Widgets.ScreenCanvas().Holding(sheet);

        foreach (var (name, shown) in new[] { ("empty", 0), ("few", 3), ("full", Names.Length) })
        {
            creator.SetListCount(shown);
            // Finds the caption by the name given in the template, so the two must change
            // together.
            foreach (var (i, row) in creator.ElementsList.CurrentValue.Index())
                row.SceneObject.Find("Name")!.Require<Label>().Text = Names[i];
            count.Text = $"{shown} of {Names.Length} recruits";
            scroll.VerticalPosition = 1;
            studio.Advance(0.3);
            studio.Save(name);
        }
        // 0 is the end of the list, as 1 is its start; the 12 rows of the last case are still
        // there.
        scroll.VerticalPosition = 0;
        studio.Advance(0.3);
        studio.Save();
    }
}
