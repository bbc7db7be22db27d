/*
 * Passes each template request straight to the TechUiSettings it was built with, so
 * TechControllersFactory needs to know only the interface. Nothing is kept here: each read asks
 * the settings again, and their answer of that moment is used.
 */
namespace Korvel.Core.TechGui;

/// <summary>The templates of a <see cref="TechUiSettings"/>.</summary>
public sealed class SettingsTechPrefabsProvider(TechUiSettings settings) : ITechPrefabsProvider
{
    public TechButtonController ButtonPrefab => settings.ButtonPrefab;

    public TechTitleBarController TitleBarPrefab => settings.TitleBarPrefab;

    public TechTextController TextPrefab => settings.TextPrefab;

    public TechBoxController BoxPrefab => settings.BoxPrefab;

    public TechScrollBoxController ScrollBoxPrefab => settings.ScrollBoxPrefab;

    public TechSliderController SliderPrefab => settings.SliderPrefab;

    public TechWindowController WindowPrefab => settings.WindowPrefab;

    public TechBackgroundController BackgroundPrefab => settings.BackgroundPrefab;
}
