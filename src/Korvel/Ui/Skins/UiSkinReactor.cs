namespace Korvel.Ui.Skins;

/// <summary>One part of a piece's look that changes with the skin number. An index it has no entry for changes nothing.</summary>
public abstract class UiSkinReactor : SceneComponent
{
    public abstract void ActivateSkin(int index);
}
