using Korvel.Ui.Lists;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>One plain screen-element panel per item of the list it is shown with.</summary>
public sealed class UIElementsLayout : PanelsLayoutElement<UIElement>;
