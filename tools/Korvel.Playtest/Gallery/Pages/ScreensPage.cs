/*
 * Puts a docked workshop list and a leave-the-base dialog into a screen manager and saves a frame
 * at four moments of their coming and going. Show drives the sequence, while Workshop and Dialog
 * each return a GalleryScreen whose type matches the one it is registered under. Nothing here
 * hides the panel, so the dialog opens and closes with the panel still shown.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Shell.Input;
using Korvel.Ui.Screens;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// Screens opened through the screen manager's queue: a docked panel, a dialog over it mid-way through opening and
/// open, and the dialog closing on Esc.
/// </summary>
internal sealed class ScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        var screens = Studio.Screens(
            ScreenKit.Entry(UiElementType.Settings, Workshop()),
            ScreenKit.Entry(UiElementType.PopupScreen, Dialog(), allowOther: true)
        );

        screens.ShowUiElement(UiElementType.Settings);
        studio.Advance(0.5);
        studio.Save("docked");

        screens.ShowUiElement(UiElementType.PopupScreen);
        // Caught 0.1 s into the opening; the further 0.4 s below bring it to 0.5 s, the same time
        // the docked panel was given.
        studio.Advance(0.1);
        studio.Save("opening");
        studio.Advance(0.4);
        studio.Save("dialog");

        // Back goes in as input and not as a call to the screen manager, so the dialog has to
        // react to it by itself.
        PointerInput.PressBack();
        studio.Advance(0.1);
        studio.Save("closing");
    }

    private static GalleryScreen Workshop()
    {
        var close = Panels.CloseButton();
        // The query is lazy and is spread once into the column below; enumerating it again would
        // build a second set of rows. Prices follow the tier: 400 for tier 1, 2400 for tier 6.
        var rows = Enumerable
            .Range(1, 6)
            .Select(tier =>
                ListRow(
                    Picture(Icon.Wrench, Theme.LargeIcon),
                    Column(Heading($"Workbench, tier {tier}"), Quiet("Repairs go a little faster")).Spaced(0).Filling(),
                    Buttons
                        .Button(Theme.Confirm, Picture(Icon.Cash, Theme.SmallIcon), Caption($"{tier * 400}"))
                        .Width(264)
                )
            );
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Wrench), Title("Workshop"), close),
            docked: true,
            Panels.Tall,
            Scroll(Column([.. rows]).Spaced(Theme.Tight))
        );
        // The same button instance sits in the header and is named as the close button, so the two
        // must stay one object.
        return ScreenKit.Screen(new GalleryScreen { type = UiElementType.Settings }, panel, closeButtons: close);
    }

    private static GalleryScreen Dialog()
    {
        var stay = Buttons.Button(Theme.Neutral, Caption("Stay"));
        var leave = Buttons.Button(Theme.Danger, Caption("Leave"));
        var panel = Panels
            .Framed(
                Panels.Header(Picture(Icon.Warning), Title("Leave the base?")),
                docked: false,
                0,
                Text("The recruits keep training while you are away, but nobody guards the gate."),
                EvenRow(stay, leave)
            )
            .Width(840);
        panel.width = 840;
        return ScreenKit.Screen(
            new GalleryScreen { type = UiElementType.PopupScreen },
            panel,
            veil: true,
            closeButtons: [stay, leave]
        );
    }

    /// <summary>A screen with nothing of its own to do, so that the kit's coming and going can be seen alone.</summary>
    private sealed class GalleryScreen : UIElement
    {
        public UiElementType type;

        public override UiElementType UiElementType => type;

        protected override void OnShow(object? obj, TransitionMode mode) { }
    }
}
