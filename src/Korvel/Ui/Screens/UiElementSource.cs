namespace Korvel.Ui.Screens;

/// <summary>Holds a registry entry on a scene object, for content that keeps one next to its screen.</summary>
public sealed class UiElementSource : SceneComponent
{
    public UiElementInfo info = new();

    public UiElementInfo Info => info;
}
