namespace Korvel.Offline.Logs;

/// <summary>One thing that happened in the time away, kept until the return has been summed up.</summary>
public interface IOfflineLog
{
    string ToText();
}
