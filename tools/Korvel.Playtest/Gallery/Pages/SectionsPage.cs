using Korvel.Content.Icons;
using Korvel.Content.Ui;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// A list cut into sections, with its tabs and a button that leads back to the first, and a strip of cards paged by
/// arrows: at the top, after scrolling by hand and one page, after a tap on the last tab, and after the button and
/// paging past the last card.
/// </summary>
internal sealed class SectionsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var sections = SectionKit.Sections(
            ("Recruits", Rows(Icon.Recruit, "Anna Kovac", "Ben Ortiz", "Chen Wu", "Dara Holm")),
            ("Staff", Rows(Icon.Staff, "Cook", "Medic", "Engineer", "Mechanic")),
            ("Officers", Rows(Icon.Gold, "Quartermaster", "Analyst", "Recruiter"))
        );
        var tabs = SectionKit.Tabs(sections, "Recruits", "Staff", "Officers");
        var back = SectionKit.SectionButton("Back to the recruits", sections, 0);
        var list = Node("List", sections.Stretched()).Height(600);
        var pager = SectionKit.Pager(
            CardWidth,
            [.. new[] { "Camp Harrow", "Fort Ember", "Pine Ridge", "Salt Flats", "Iron Gate" }.Select(Center)]
        );
        var sheet = GallerySheet.Of(
            Quiet("Tabs, the list they follow, and a button to the first section"),
            tabs,
            list,
            back,
            Quiet("Cards paged by their arrows"),
            pager.Height(220)
        );
        Widgets.ScreenCanvas().Holding(sheet);
        studio.Advance(0.3);
        studio.Save("top");

        Tap(studio, pager._rightButton!.SceneObject);
        PointerInput.MoveTo(UiQuery.ScreenCenter(list.SceneObject));
        PointerInput.Scroll(-6);
        studio.Advance(1);
        studio.Save("scrolled");

        Tap(studio, tabs.Buttons[2].SceneObject);
        studio.Save("tab");

        Tap(studio, back.SceneObject);
        // Paged past the last card, the strip springs back to its end.
        for (var i = 0; i < 4; i++)
            Tap(studio, pager._rightButton!.SceneObject);
        studio.Advance(1);
        studio.Save();
    }

    private static void Tap(Studio studio, SceneObject target)
    {
        PointerInput.MoveTo(UiQuery.ScreenCenter(target));
        PointerInput.Press();
        studio.Advance(0.1);
        PointerInput.Release();
        studio.Advance(0.6);
    }

    private const float CardWidth = 300;

    private static SceneComponent Center(string name) =>
        Card(Picture(Icon.Base, Theme.LargeIcon), Caption(name, Theme.SmallText)).Sized(CardWidth, 200);

    private static VerticalLayout Rows(Sprite icon, params string[] names) =>
        Column([.. names.Select(name => ListRow(Picture(icon, Theme.SmallIcon), Caption(name)))]);
}
