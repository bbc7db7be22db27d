using System.CommandLine;
using Korvel.Playtest.Driving;

namespace Korvel.Playtest.Autoplay;

internal static class AutoplayCommand
{
    public static Command Create()
    {
        var hours = new Option<double>("--hours")
        {
            Description = "Hours of play, on the stepped clock.",
            HelpName = "H",
            DefaultValueFactory = _ => 1,
        };
        var seed = new Option<int>("--seed")
        {
            Description = "One seed replays one run.",
            HelpName = "N",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command(
            "autoplay",
            "Plays a new game with a simple bot, as fast as the machine allows, and prints its timeline and the balance checks."
        )
        {
            hours,
            seed,
        };
        command.SetAction(given =>
        {
            using var player = new Player(new PlayerOptions { Seed = given.GetValue(seed) });
            var timeline = new PlayLog(Console.Out);
            new Autoplayer(player, timeline).Play(TimeSpan.FromHours(given.GetValue(hours)));
            timeline.PrintChecks();
        });
        return command;
    }
}
