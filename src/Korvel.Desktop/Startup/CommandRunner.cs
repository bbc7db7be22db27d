using System.CommandLine;

namespace Korvel.Desktop.Startup;

/// <summary>A problem that the person at the command line can mend. Its message is all they are shown.</summary>
public class PlainException(string message) : Exception(message);

/// <summary>Runs a command line so that bad input gives one clear line and an exit code.</summary>
public static class CommandRunner
{
    public const int Failed = 1;
    public const int BadUsage = 2;

    public static int Run(RootCommand command, string[] arguments)
    {
        var given = command.Parse(arguments);
        if (given.Errors is [var first, ..])
        {
            Console.Error.WriteLine($"{first.Message} See --help.");
            return BadUsage;
        }

        try
        {
            return given.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null }
            );
        }
        catch (Exception problem) when (problem is PlainException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(problem.Message);
            return Failed;
        }
    }

    public static void PrintProblem(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry);
    }
}
