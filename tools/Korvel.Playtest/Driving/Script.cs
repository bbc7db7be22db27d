/*
 * Reads a playtest script line by line and carries each command out on a running game through the
 * player. The public Run splits a line into words, the private Run picks an action from them, and
 * small parsers turn spans, numbers and places into the values it needs. Commands that take more
 * than one call on the player have methods of their own, some of which also read or change the
 * game's static state. Bad input and failed expectations travel up as PlainException to the public
 * Run, which adds the line's number and ends the script.
 */
using System.CommandLine.Parsing;
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Desktop.Startup;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Driving;

/// <summary>Plays a script of one command a line.</summary>
public sealed class Script(Player player, TextWriter output)
{
    /// <summary>
    /// The forms listed here mirror the cases of the private Run by hand, so a new or changed
    /// command has to be edited in both.
    /// </summary>
    public const string Help = """
        A script has one command a line; # starts a comment line, and "quotes" hold words together.
        A SPAN is 30f (frames), 2.5s, 10m, 3h or 1d of game time.
        A PLACE is a text, an object's name, the end of its path, or a point: X,Y in logical
        units from the bottom left of the screen (1920 high), or as shares of it, such as 50%,40%.

          wait SPAN                   let frames run
          wait for TEXT [SPAN]        until the text shows, 60s at most unless given
          wait till HH:MM             until the base's own clock shows that time, a game day at most
          tap PLACE
          drag PLACE PLACE [SPAN]
          wheel NOTCHES [PLACE]       positive is away from you
          back                        the Esc key
          close                       Esc until no screen lies over the HUD, ten presses at most
          expect TEXT                 fail unless some text on the screen contains it
          expect no TEXT
          allow TEXT                  let logged errors that contain it pass
          list                        print the visible texts and buttons
          shot FILE                   save a PNG, and fail if it is blank; skipped without --window
          minimise SPAN               minimise, stay away, restore
          relaunch [SPAN]             quit, stay away, start again
          open BASE                   open a later base by its name, as its predecessor's finished map does
        """;

    /// <summary>Runs each line as it arrives and then quits the game. A failure names its line.</summary>
    public void Run(TextReader lines)
    {
        player.Step();
        for (var number = 1; lines.ReadLine() is { } line; number++)
        {
            try
            {
                // Tested before the split, so quotes in a comment need not pair up. A # after a
                // command is an ordinary word, not a comment.
                if (!line.TrimStart().StartsWith('#'))
                    Run([.. CommandLineParser.SplitCommandLine(line)]);
            }
            catch (PlainException problem)
            {
                // The number counts blank and comment lines too, so it matches the script as
                // written. PlaytestFailure is itself a PlainException and is wrapped the same way;
                // other exceptions pass through without a line number.
                throw new PlaytestFailure($"Line {number} ({line.Trim()}): {problem.Message}");
            }
        }
        player.Quit();
    }

    /// <summary>
    /// The finite check is needed because float.TryParse also accepts NaN and infinity.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, out var number) && float.IsFinite(number)
            ? number
            : throw new PlainException($"'{text}' is not a number.");

    /// <summary>
    /// The last letter gives the unit in seconds and the rest is the count, so 10m is 10 * 60 = 600
    /// seconds. Zero passes; a missing or unknown unit, a negative count, NaN, or int.MaxValue
    /// seconds and more are refused.
    /// </summary>
    private static TimeSpan Span(string text)
    {
        double? unit = text switch
        {
            [.., 'f'] => 1.0 / EngineLoop.FramesPerSecond,
            [.., 's'] => 1,
            [.., 'm'] => TimeSpan.SecondsPerMinute,
            [.., 'h'] => TimeSpan.SecondsPerHour,
            [.., 'd'] => TimeSpan.SecondsPerDay,
            _ => null,
        };
        return
            unit is { } seconds
            && double.TryParse(text[..^1], out var count)
            && count * seconds is >= 0 and < int.MaxValue
            ? TimeSpan.FromSeconds(count * seconds)
            : throw new PlainException($"'{text}' is not a span such as 30f, 2s, 10m, 3h or 1d.");
    }

    /// <summary>
    /// With a whole of 1920, 40% gives 40 * 1920 / 100 = 768, while a plain 40 stays 40. Null means
    /// the text is no number, which sends Place on to look for a name.
    /// </summary>
    private static float? Coordinate(string text, int whole) =>
        !float.TryParse(text.TrimEnd('%'), out var value) ? null
        : text.EndsWith('%') ? value * whole / 100
        : value;

    /// <summary>
    /// Only two numbers around a single comma make a point. Other words go to Locate, so a text
    /// that happens to contain a comma can still be found.
    /// </summary>
    private Vector2 Place(string text) =>
        text.Split(',') is [var across, var up]
        && Coordinate(across, Screen.Width) is { } x
        && Coordinate(up, Screen.Height) is { } y
            ? new Vector2(x, y)
            : player.Locate(text);

    private void Run(string[] words)
    {
        // The count of words matters as much as the first one: "wait for" alone is read as a span
        // and refused, and "expect no" looks for the text "no". Places are located when the chosen
        // action runs, both ends of a drag before the drag starts.
        Action command = words switch
        {
            [] => () => { },
            ["wait", "till", var time] => () => WaitTill(time),
            ["wait", "for", var text] => () => player.WaitFor(text),
            ["wait", "for", var text, var limit] => () => player.WaitFor(text, Span(limit).TotalSeconds),
            ["wait", var span] => () => player.Wait(Span(span).TotalSeconds),
            ["tap", var place] => () => player.Tap(Place(place)),
            ["drag", var from, var to] => () => player.Drag(Place(from), Place(to)),
            ["drag", var from, var to, var span] => () => player.Drag(Place(from), Place(to), Span(span).TotalSeconds),
            ["wheel", var notches] => () => player.Wheel(Number(notches)),
            ["wheel", var notches, var place] => () => player.Wheel(Number(notches), Place(place)),
            ["back"] => player.Back,
            ["close"] => Close,
            ["expect", "no", var text] => () => player.Expect(text, shown: false),
            ["expect", var text] => () => player.Expect(text),
            ["allow", var text] => () => player.AllowError(text),
            ["list"] => List,
            ["shot", var path] => () => Shoot(path),
            ["minimise", var span] => () => player.Minimise(Span(span)),
            ["relaunch"] => () => player.Relaunch(),
            ["relaunch", var span] => () => player.Relaunch(Span(span)),
            ["open", var name] => () => Open(name),
            _ => throw new PlainException("That is no command; see drive --help. Several words need quotes."),
        };
        command();
    }

    private void Close()
    {
        // Without a UiManager nothing counts as open, so closing then succeeds without a press.
        static bool IsOpen() =>
            UiManager.Instance is { } screens
            && screens.ActiveElements.Any(element => element.UiElementType != UiElementType.GameView);
        for (var press = 0; press < 10 && IsOpen(); press++)
        {
            player.Back();
            player.Wait(0.5);
        }
        // Checked once more because the loop also ends after the tenth press, whether or not that
        // press closed the last screen.
        if (IsOpen())
            throw new PlainException("Ten presses of Esc left a screen open.");
    }

    private void WaitTill(string text)
    {
        if (!TimeSpan.TryParseExact(text, @"h\:mm", null, out var time) || time.TotalHours >= 24)
            throw new PlainException($"'{text}' is not a time of day such as 12:00.");
        var hour = TimeSpan.FromHours(1);
        // Matches a whole hour from the time asked for, so a clock that steps past the exact
        // minute still counts: for 12:00, 12:59 passes and 11:59 does not. The time of day
        // restarts at midnight, so 23:30 matches only until then.
        bool Shows() =>
            Game.CurrentCenter is { CenterTimeController.IsActive: true } center
            && (center.CenterTimeController.CenterDateTime.TimeOfDay - time) is var late
            && late >= TimeSpan.Zero
            && late < hour;
        // A game day is 720 seconds of play.
        player.WaitUntil(Shows, $"the base's clock to show {text}", maxSeconds: 24 * 30 + 10);
    }

    private void Open(string name)
    {
        // The title must equal the name exactly, letter case included, in the language the game is
        // showing.
        var center = Game.Centers.Values.FirstOrDefault(center => center.Settings.title.Localize() == name)
            ?? throw new PlainException($"No base is called '{name}'.");
        if (center.CenterStatus != CenterStatus.Locked)
            return;
        // The status changes before the message goes out, so whoever receives it finds the base no
        // longer locked. A base that was already unlocked returned above and is not announced
        // again.
        center.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(center.CenterType));
        player.Step();
    }

    private void List()
    {
        foreach (var text in player.Texts)
            output.WriteLine($"text    {text}");
        // The middle is printed as X,Y in whole units, the form that tap and drag accept as a
        // place.
        foreach (var (name, text, point, isEnabled) in player.Buttons)
            output.WriteLine(
                $"button  {name} \"{text}\" at {point.X:F0},{point.Y:F0}{(isEnabled ? "" : " (disabled)")}"
            );
    }

    /// <summary>
    /// Without a window the picture is reported as skipped instead of failing, so one script can
    /// run both ways.
    /// </summary>
    private void Shoot(string path)
    {
        if (player.HasWindow)
            player.SavePicture(path);
        output.WriteLine(player.HasWindow ? $"saved   {path}" : $"skipped {path}: pictures need --window");
    }
}
