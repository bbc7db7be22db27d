namespace Korvel.Shell.Effects;

/// <summary>Hides or shows a character's shadow and particles, as a custom character needs.</summary>
public interface ICharacterEffectsViewer
{
    void SetShadowVisible(bool visible);
    void SetEffectsVisible(bool active);
    void SetVisible(bool active);
}
