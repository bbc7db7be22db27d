using Korvel.Ui.Screens;

namespace Korvel.Ui.Elements;

/// <summary>An element that is only its handlers: showing and hiding it runs them and nothing else.</summary>
public class SimpleElementsContainer : UIElement
{
    protected override void OnShow(object? obj, TransitionMode mode) { }
}
