using Korvel.Ui.Skins;

namespace Korvel.Ui.SkinLayouts;

/// <summary>Gives a rectangle the size of each skin beyond its anchors.</summary>
public class SizeDeltaSkinReactor : UiSkinReactor
{
    public RectTransform? target;
    public Vector2[] positions = [];

    public override void ActivateSkin(int index)
    {
        if (index < positions.Length && target is not null)
            target.SizeDelta = positions[index];
    }

    /// <summary>Authoring: a new skin of the size the target has now.</summary>
    public void AddFunction() => positions = [.. positions, target?.SizeDelta ?? Vector2.Zero];
}
