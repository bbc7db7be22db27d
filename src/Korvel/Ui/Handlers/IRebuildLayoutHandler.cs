namespace Korvel.Ui.Handlers;

public interface IRebuildLayoutHandler
{
    /// <summary>Lays the component out at once, not at the end of the frame.</summary>
    void Rebuild();
}
