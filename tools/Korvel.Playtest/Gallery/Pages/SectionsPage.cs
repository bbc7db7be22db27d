using Korvel.Content.Icons;
using Korvel.Content.Ui;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>A list cut into sections and the row of buttons that glide to them: at the top, and after a tap on the second.</summary>
internal sealed class SectionsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var sections = SectionKit.Sections(
            ("Recruits", Rows(Icon.Recruit, "Anna Kovac", "Ben Ortiz", "Chen Wu", "Dara Holm")),
            ("Staff", Rows(Icon.Staff, "Cook", "Medic", "Engineer", "Mechanic")),
            ("Officers", Rows(Icon.Gold, "Quartermaster", "Analyst", "Recruiter"))
        );
        var buttons = new[] { "Recruits", "Staff", "Officers" }
            .Select((name, i) => SectionKit.SectionButton(name, sections, i))
            .ToArray();
        var sheet = Column(
                Quiet("Section buttons and the list they glide"),
                EvenRow(buttons),
                Node("List", sections.Stretched()).Height(900)
            )
            .Padded(Theme.Margin)
            .On(Theme.Panel, Theme.PanelRadius)
            .Width(Theme.PanelWidth - 2 * Theme.Gap)
            .Fitted(width: false)
            .Pinned(Alignment.Center);
        Widgets.ScreenCanvas().Holding(sheet);
        studio.Advance(0.3);
        studio.Save("top");

        PointerInput.MoveTo(UiQuery.ScreenCenter(buttons[1].SceneObject));
        PointerInput.Press();
        studio.Advance(0.1);
        PointerInput.Release();
        studio.Advance(0.6);
        studio.Save();
    }

    private static VerticalLayout Rows(Sprite icon, params string[] names) =>
        Column([.. names.Select(name => ListRow(Picture(icon, Theme.SmallIcon), Caption(name)))]);
}
