/*
 * Composes one docked panel from the theme's factories and saves a single picture of it. Show sets
 * up the floor and camera, makes the controls whose state is set by hand, then builds the whole
 * tree as one nested expression and hangs it on a new screen canvas. Frames are stepped before the
 * capture, which takes the window as it stands.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>The theme's plain pieces on a docked panel.</summary>
internal sealed class UiKitPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        // Kept in a variable because Interactable is set on the finished button, which the nested
        // expression below leaves no room for.
        var disabled = Buttons.Button(Theme.Confirm, Caption("Disabled"));
        disabled.Interactable = false;
        var slider = Buttons.Slider();
        slider.Value = 0.4f;
        // The query is lazy, so the nine rows are built when the scroll column spreads it, which
        // happens once. Prices run from 150 to 9 * 150 = 1350.
        var rows = Enumerable
            .Range(1, 9)
            .Select(number =>
                ListRow(
                    Picture(Icon.Cook, Theme.LargeIcon),
                    Column(Heading($"Stove {number}"), Quiet("Cooks a little faster")).Spaced(0).Filling(),
                    Buttons
                        .Button(Theme.Confirm, Picture(Icon.Cash, Theme.SmallIcon), Caption($"{number * 150}"))
                        .Width(264)
                )
            );

        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Cooking), Title("Kitchen"), Panels.CloseButton()),
            docked: true,
            Panels.Tall,
            Card(
                Heading("A card"),
                Text("Body text wraps when it is longer than the panel is wide."),
                Divider(),
                Quiet("Quiet text"),
                slider
            ),
            Row(
                    Pill(Picture(Icon.Cash), Heading("12,400")),
                    Pill(Picture(Icon.Gold), Heading("35")),
                    Spacer(),
                    Buttons.IconButton(Icon.Quests).Holding(Badge(Caption("3", Theme.SmallText)))
                )
                .Height(Theme.ButtonHeight),
            Scroll(Column([.. rows]).Spaced(Theme.Tight)),
            EvenRow(
                Buttons.Button(Theme.Danger, Caption("Fire")),
                disabled,
                Buttons.Button(Theme.Accent, Caption("Hurry"))
            )
        );
        Widgets.ScreenCanvas().Holding(panel);
        studio.Advance(0.1);
        studio.Save();
    }
}
