/*
 * Defines the "mouse" command, which opens a window of the chosen size, sets up a rig on it and
 * hands both to a MouseTrial, whose result becomes the exit code.
 */
using System.CommandLine;
using Korvel.Desktop.Windowing;

namespace Korvel.Playtest.Devices;

internal static class MouseCommand
{
    public static Command Create()
    {
        var size = WindowSize.Option();
        var command = new Command(
            "mouse",
            "Clicks, drags and turns the wheel through the display server with xdotool, and checks that each reaches "
                + "the widget under the pointer and no other. Needs a display and xdotool."
        )
        {
            size,
        };
        command.SetAction(given =>
        {
            using var window = new GameWindow(given.GetValue(size));
            // Declared after the window it uses, so it is disposed first.
            using var rig = new Rig(window);
            return new MouseTrial(window, rig.Clock).Run();
        });
        return command;
    }
}
