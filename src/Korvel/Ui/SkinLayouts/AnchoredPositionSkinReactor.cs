using Korvel.Ui.Skins;

namespace Korvel.Ui.SkinLayouts;

/// <summary>Moves a rectangle to the place of each skin.</summary>
public class AnchoredPositionSkinReactor : UiSkinReactor
{
    public RectTransform? target;
    public Vector2[] positions = [];

    public override void ActivateSkin(int index)
    {
        if (index < positions.Length && target is not null)
            target.AnchoredPosition = positions[index];
    }

    /// <summary>Authoring: a new skin at the place the target has now.</summary>
    public void AddFunction() => positions = [.. positions, target?.AnchoredPosition ?? Vector2.Zero];
}
