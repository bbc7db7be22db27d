namespace Korvel.Core.TechGui;

/// <summary>Every widget of the developer tools: sized and placed within its parent widget, and given back when used up.</summary>
public interface ITechController
{
    event Action<ITechController, ITechController>? ParentSet;
    event Action<ITechController, ITechController>? ParentRemoved;
    event Action<ITechController>? Utilized;

    ITechController? Parent { get; }
    TechControllerSize Size { get; }
    Vector2 AbsoluteSize { get; }
    Vector2 LocalPosition { get; }
    Vector2 Position { get; }

    void Hide();
    void Show();
    void RemoveParent();
    void SetIsBackgroundVisible(bool isVisible);
    void SetLocalPosition(Vector2 position);
    void SetParent(ITechController parent);
    void SetSize(TechControllerSize size);
    void UtilizeController();
}
