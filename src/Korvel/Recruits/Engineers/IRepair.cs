namespace Korvel.Recruits.Engineers;

/// <summary>Something an engineer repairs: it can be told to stop, which also ends his repair task.</summary>
public interface IRepair
{
    void RemoveRepair();
}
