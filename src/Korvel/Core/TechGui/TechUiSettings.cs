/*
 * Holds one widget template per kind in a dictionary and hands each out under its concrete
 * controller class. Each template property passes its kind to one shared lookup at the moment it
 * is read, so a gap in the authored data shows up on first use and not on load.
 */
namespace Korvel.Core.TechGui;

/// <summary>The authored templates of the tool widgets, by kind, and the measures they are laid out by.</summary>
public sealed class TechUiSettings : AuthoredAsset
{
    public Dictionary<TechPrefabType, BaseTechController> _prefabs = [];
    public TechMainSettings _mainSettings = new();

    public TechMainSettings MainSettings => _mainSettings;

    public TechButtonController ButtonPrefab => Get<TechButtonController>(TechPrefabType.Button);

    public TechTitleBarController TitleBarPrefab => Get<TechTitleBarController>(TechPrefabType.TitleBar);

    public TechTextController TextPrefab => Get<TechTextController>(TechPrefabType.Text);

    public TechBoxController BoxPrefab => Get<TechBoxController>(TechPrefabType.Box);

    public TechScrollBoxController ScrollBoxPrefab => Get<TechScrollBoxController>(TechPrefabType.ScrollBox);

    public TechSliderController SliderPrefab => Get<TechSliderController>(TechPrefabType.Slider);

    public TechWindowController WindowPrefab => Get<TechWindowController>(TechPrefabType.Window);

    public TechBackgroundController BackgroundPrefab => Get<TechBackgroundController>(TechPrefabType.Background);

    public TechOrientedBoxController OrientedBoxPrefab => Get<TechOrientedBoxController>(TechPrefabType.OrientedBox);

    /// <summary>
    /// A missing key, a null entry and a template of another class all fail alike: a text
    /// controller stored under Button makes ButtonPrefab throw.
    /// </summary>
    private T Get<T>(TechPrefabType type)
        where T : BaseTechController =>
        _prefabs.TryGetValue(type, out var prefab) && prefab is T typed
            ? typed
            : throw new InvalidOperationException($"{Name} has no {type} template.");
}
