namespace Korvel.Ui.Handlers;

/// <summary>Hears that a child element changed.</summary>
public interface IElementChangedHandler<in T>
{
    void OnElementChanged(T element);
}
