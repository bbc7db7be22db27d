/*
 * Gives TechControllersFactory one template for each widget class it makes; the factory clones the
 * template only when its pool has no living released widget of that class.
 */
namespace Korvel.Core.TechGui;

/// <summary>Where the widget factory takes its templates from.</summary>
public interface ITechPrefabsProvider
{
    TechButtonController ButtonPrefab { get; }
    TechTitleBarController TitleBarPrefab { get; }
    TechTextController TextPrefab { get; }
    TechBoxController BoxPrefab { get; }
    TechScrollBoxController ScrollBoxPrefab { get; }
    TechSliderController SliderPrefab { get; }
    TechWindowController WindowPrefab { get; }
    TechBackgroundController BackgroundPrefab { get; }
}
