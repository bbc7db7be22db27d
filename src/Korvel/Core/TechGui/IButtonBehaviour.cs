namespace Korvel.Core.TechGui;

/// <summary>What a developer button is called, how it looks and what a click on it does.</summary>
public interface IButtonBehaviour : IDisposable
{
    string ButtonName { get; }
    void Setup(TechButton button);
    void HandleClick(TechButton button);
}
