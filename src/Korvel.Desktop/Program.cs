using System.CommandLine;
using Korvel.Desktop.Startup;
using Korvel.Desktop.Windowing;
using Korvel.Platform.Timing;

var dataDir = new Option<string>("--data-dir")
{
    Description = "Where saves, settings and the log are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.Default,
};
var size = WindowSize.Option();
var networkTime = new Option<bool>("--network-time")
{
    Description = "Ask web and NTP servers for the time. Without it the game contacts nobody.",
};
var command = new RootCommand("Korvel: build a base, train its recruits and hold the fence.")
{
    dataDir,
    size,
    networkTime,
};
command.SetAction(given => Play(given.GetRequiredValue(dataDir), given.GetValue(size), given.GetValue(networkTime)));
return CommandRunner.Run(command, args);

static void Play(string dataFolder, WindowSize size, bool networkTime)
{
    // What the last start compiled is compiled ahead on a thread of its own, from the first moments.
    var profile = StartProfile.BeginAside(StartProfile.DefaultFolder);
    var timeline = new StartTimeline();
    timeline.Done += () => profile.Result?.Finish();
    AppDomain.CurrentDomain.ProcessExit += (_, _) => profile.Result?.Abandon();
    StartWarmup.Start();
    using var signals = new QuitSignals();
    var options = new LaunchOptions(DataFolder.Prepare(dataFolder), new SystemClock());
    // The content and its first scenes start to build while the window opens.
    var launch = new LaunchAside(options);
    using var window = new GameWindow(size);
    timeline.Mark("window");
    launch.Join();
    timeline.Mark("content");
    window.Attach();
    // The window opens with the loading screen as it first shows, until the game draws its own.
    window.ShowStill(launch.Still);
    timeline.Mark("still");
    Log.Written += CommandRunner.PrintProblem;
    if (networkTime)
        TimeEndpoints.Current = TimeEndpoints.Network();
    GameLauncher.Boot();
    timeline.Mark("boot");
    // The first frame waits for the project scene: until it is built, the main thread makes what the world will draw with.
    window.PrepareWorld(() => GameLauncher.IsBuildingAhead);
    timeline.Mark("prepared");
    new WindowLoop(window, signals, timeline).Run();
}
