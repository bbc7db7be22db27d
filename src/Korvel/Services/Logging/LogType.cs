namespace Korvel.Services.Logging;

/// <summary>The severity that <see cref="Dev.OnLog"/> subscribers receive, numbered as log consoles expect.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
