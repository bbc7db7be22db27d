namespace Korvel.Shell.Input;

/// <summary>Marks a component that sends the taps it receives up to the handlers among its ancestors.</summary>
public interface IClickDispatcher;
