using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Shell.Startup;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Shell;

/// <summary>The question of consent before the ad services start: answered only by its own button, never by Esc.</summary>
public static class ConsentLayout
{
    public static ConsentPopup Build()
    {
        var accept = Buttons.Button(Theme.Confirm, Heading("Accept").Centered()).Named("Accept").Filling();
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Info, Theme.Icon), Title("Before you play")),
            false,
            0,
            Text(
                    "Korvel shows ads and keeps count of how it is played, to stay free and to get better. Accept to go on."
                )
                .Centered(),
            Row(accept)
        );
        return ScreenKit.Screen(new ConsentPopup { _accept = accept }, panel, veil: true, closesOnBack: false);
    }
}
