/*
 * Keeps an absence's log entries in arrival order in one growing list, which Logs exposes as a
 * live view and GetLogsOfType filters into a separate list.
 */
namespace Korvel.Offline.Logs;

public sealed class OfflineLogger : IOfflineLogger
{
    private readonly List<IOfflineLog> _logs = [];

    public IReadOnlyList<IOfflineLog> Logs => _logs;

    public void AddLog(IOfflineLog log) => _logs.Add(log);

    public List<T> GetLogsOfType<T>()
        where T : IOfflineLog
    {
        var logs = new List<T>();
        foreach (var log in _logs)
        {
            if (log is T typed)
                logs.Add(typed);
        }
        return logs;
    }
}
