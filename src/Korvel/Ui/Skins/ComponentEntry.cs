namespace Korvel.Ui.Skins;

/// <summary>A component and whether a skin switches it on.</summary>
public sealed class ComponentEntry
{
    public SceneComponent? component;
    public bool isEnabled;
}
