namespace Korvel.Desktop.Windowing;

/// <summary>Input or output that lives as long as the window.</summary>
public interface IDevice : IDisposable
{
    /// <summary>Called once for each drawn frame, before its updates.</summary>
    void Poll();
}
