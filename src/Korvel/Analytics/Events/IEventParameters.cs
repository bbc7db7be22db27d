namespace Korvel.Analytics.Events;

/// <summary>A back-end's builder of one event's parameters, keyed by their snake_case names.</summary>
public interface IEventParameters
{
    void Add(string name, int value);
    void Add(string name, double value);
    void Add(string name, bool value);
    void Add(string name, string value);
}
