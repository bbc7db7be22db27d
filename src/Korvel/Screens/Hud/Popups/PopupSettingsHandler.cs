namespace Korvel.Screens.Hud;

/// <summary>A part of the popup that follows its settings.</summary>
public abstract class PopupSettingsHandler : SceneComponent
{
    public abstract void OnSettingsSet(PopupSettings settings);
}
