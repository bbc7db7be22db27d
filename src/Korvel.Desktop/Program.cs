using System.CommandLine;
using Korvel.Desktop.Startup;
using Korvel.Desktop.Windowing;

var dataDir = new Option<string>("--data-dir")
{
    Description = "Where saves, settings and the log are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.Default,
};
var size = WindowSize.Option();
var command = new RootCommand("Korvel: build a base, train its recruits and hold the fence.") { dataDir, size };
command.SetAction(given => Play(given.GetRequiredValue(dataDir), given.GetValue(size)));
return CommandRunner.Run(command, args);

static void Play(string dataFolder, WindowSize size)
{
    using var signals = new QuitSignals();
    var options = new LaunchOptions(DataFolder.Prepare(dataFolder), new SystemClock());
    using var window = new GameWindow(size);
    GameLauncher.Launch(options, window);
    Log.Written += CommandRunner.PrintProblem;
    GameLauncher.Boot();
    new WindowLoop(window, signals).Run();
}
