namespace Korvel.Offline.Logs;

/// <summary>The record of one worked-out absence, read back by kind.</summary>
public interface IOfflineLogger
{
    IReadOnlyList<IOfflineLog> Logs { get; }

    void AddLog(IOfflineLog log);

    /// <summary>A new list of the records of kind <typeparamref name="T"/>, oldest first.</summary>
    List<T> GetLogsOfType<T>()
        where T : IOfflineLog;
}
