namespace Korvel.Analytics.Events;

/// <summary>Adds the game-wide parameters that most events carry besides their own.</summary>
public interface IGlobalParameters
{
    void Append(IEventParameters eventParams);
}
