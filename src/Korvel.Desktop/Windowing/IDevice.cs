namespace Korvel.Desktop.Windowing;

/// <summary>A source of input that lives as long as the window.</summary>
public interface IDevice : IDisposable
{
    /// <summary>Called once for each drawn frame, before its updates.</summary>
    void Poll();
}
