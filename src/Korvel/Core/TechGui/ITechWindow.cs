namespace Korvel.Core.TechGui;

/// <summary>A tool window: a title bar over one box of content.</summary>
public interface ITechWindow
{
    event Action<ITechWindow>? Showed;
    event Action<ITechWindow>? BeforeClosed;
    event Action<ITechWindow>? Hidden;

    void Close();
    void SetContent(TechBoxController box);
}
