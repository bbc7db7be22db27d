namespace Korvel.Ui.Colors;

/// <summary>An authored list of calls that code can fire by name.</summary>
public class EventExecutionerComponent : SceneComponent
{
    public AuthoredEvent? _event;

    public void Execute() => _event?.Invoke();
}
