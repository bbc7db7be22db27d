/*
 * Defines the "gallery" command, which saves pictures of the chosen pages and turns logged errors
 * into its exit code. The pages share one window, but each gets its own rig and studio and a
 * folder named after it.
 */
using System.CommandLine;
using Korvel.Desktop.Startup;
using Korvel.Desktop.Windowing;

namespace Korvel.Playtest.Gallery;

internal static class GalleryCommand
{
    private const string Suffix = "Page";

    public static Command Create()
    {
        var folder = new Option<string>("--out")
        {
            Description = "The folder for the pictures.",
            HelpName = "DIR",
            Required = true,
        };
        // The names in the help come from the same discovery that Run chooses from, so the two
        // agree. Several names may follow a single --page.
        var pages = new Option<string[]>("--page")
        {
            Description = $"Only these: {string.Join(", ", Discovery.All<IGalleryPage>(Suffix).Keys)}.",
            HelpName = "NAME",
            AllowMultipleArgumentsPerToken = true,
        };
        var size = WindowSize.Option();
        var command = new Command("gallery", "Saves pictures of models and screens. Needs a display.")
        {
            folder,
            pages,
            size,
        };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(pages), given.GetValue(size)));
        return command;
    }

    private static int Run(string folder, string[]? names, WindowSize size)
    {
        var pages = Discovery.Choose<IGalleryPage>(Suffix, names);
        using var window = new GameWindow(size, interactive: false);
        var errors = 0;
        foreach (var (name, create) in pages)
        {
            using var rig = new Rig(window);
            var studio = new Studio(window, rig.Clock, Path.Combine(folder, name));
            Guard.Run(() => studio.Present(create()), name);
            // Read before the page's rig is disposed at the end of this turn of the loop; one
            // error on one page is enough to fail the command.
            errors += Log.ErrorCount;
        }
        return errors == 0 ? 0 : CommandRunner.Failed;
    }
}
