using System.CommandLine.Parsing;
using Korvel.Desktop.Startup;

namespace Korvel.Playtest.Driving;

/// <summary>Plays a script of one command a line.</summary>
public sealed class Script(Player player, TextWriter output)
{
    public const string Help = """
        A script has one command a line; # starts a comment line, and "quotes" hold words together.
        A SPAN is 30f (frames), 2.5s, 10m, 3h or 1d of game time.
        A PLACE is a text, an object's name, the end of its path, or a point: X,Y in logical
        units from the bottom left of the screen (1920 high), or as shares of it, such as 50%,40%.

          wait SPAN                   let frames run
          wait for TEXT [SPAN]        until the text shows, 60s at most unless given
          tap PLACE
          drag PLACE PLACE [SPAN]
          wheel NOTCHES [PLACE]       positive is away from you
          back                        the Esc key
          expect TEXT                 fail unless some text on the screen contains it
          expect no TEXT
          allow TEXT                  let logged errors that contain it pass
          list                        print the visible texts and buttons
          shot FILE                   save a PNG, and fail if it is blank; skipped without --window
          minimise SPAN               minimise, stay away, restore
          relaunch [SPAN]             quit, stay away, start again
        """;

    /// <summary>Runs each line as it arrives and then quits the game. A failure names its line.</summary>
    public void Run(TextReader lines)
    {
        player.Step();
        for (var number = 1; lines.ReadLine() is { } line; number++)
        {
            try
            {
                if (!line.TrimStart().StartsWith('#'))
                    Run([.. CommandLineParser.SplitCommandLine(line)]);
            }
            catch (PlainException problem)
            {
                throw new PlaytestFailure($"Line {number} ({line.Trim()}): {problem.Message}");
            }
        }
        player.Quit();
    }

    private static float Number(string text) =>
        float.TryParse(text, out var number) && float.IsFinite(number)
            ? number
            : throw new PlainException($"'{text}' is not a number.");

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

    private static float? Coordinate(string text, int whole) =>
        !float.TryParse(text.TrimEnd('%'), out var value) ? null
        : text.EndsWith('%') ? value * whole / 100
        : value;

    private Vector2 Place(string text) =>
        text.Split(',') is [var across, var up]
        && Coordinate(across, Screen.Width) is { } x
        && Coordinate(up, Screen.Height) is { } y
            ? new Vector2(x, y)
            : player.Locate(text);

    private void Run(string[] words)
    {
        Action command = words switch
        {
            [] => () => { },
            ["wait", "for", var text] => () => player.WaitFor(text),
            ["wait", "for", var text, var limit] => () => player.WaitFor(text, Span(limit).TotalSeconds),
            ["wait", var span] => () => player.Wait(Span(span).TotalSeconds),
            ["tap", var place] => () => player.Tap(Place(place)),
            ["drag", var from, var to] => () => player.Drag(Place(from), Place(to)),
            ["drag", var from, var to, var span] => () => player.Drag(Place(from), Place(to), Span(span).TotalSeconds),
            ["wheel", var notches] => () => player.Wheel(Number(notches)),
            ["wheel", var notches, var place] => () => player.Wheel(Number(notches), Place(place)),
            ["back"] => player.Back,
            ["expect", "no", var text] => () => player.Expect(text, shown: false),
            ["expect", var text] => () => player.Expect(text),
            ["allow", var text] => () => player.AllowError(text),
            ["list"] => List,
            ["shot", var path] => () => Shoot(path),
            ["minimise", var span] => () => player.Minimise(Span(span)),
            ["relaunch"] => () => player.Relaunch(),
            ["relaunch", var span] => () => player.Relaunch(Span(span)),
            _ => throw new PlainException("That is no command; see drive --help. Several words need quotes."),
        };
        command();
    }

    private void List()
    {
        foreach (var text in player.Texts)
            output.WriteLine($"text    {text}");
        foreach (var (name, text, point, isEnabled) in player.Buttons)
            output.WriteLine(
                $"button  {name} \"{text}\" at {point.X:F0},{point.Y:F0}{(isEnabled ? "" : " (disabled)")}"
            );
    }

    private void Shoot(string path)
    {
        if (player.HasWindow)
            player.SavePicture(path);
        output.WriteLine(player.HasWindow ? $"saved   {path}" : $"skipped {path}: pictures need --window");
    }
}
