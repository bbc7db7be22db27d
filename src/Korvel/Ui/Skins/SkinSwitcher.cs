using Korvel.Core.Extensions;

namespace Korvel.Ui.Skins;

/// <summary>Gives a piece one of its numbered looks, by asking every reactor below it for that number.</summary>
public sealed class SkinSwitcher : SceneComponent
{
    public UiSkinReactor[] reactors = [];
    public int previewIndex;

    public void ActivateSkin(int index)
    {
        foreach (var reactor in reactors)
            reactor.ActivateSkin(index);
    }

    /// <summary>Takes the reactors on this object and below it, leaving those of nested switchers to them.</summary>
    public void FindReactors() =>
        reactors = [.. SceneObject.GetComponentsInHierarchyBelow<UiSkinReactor>(typeof(SkinSwitcher))];

    public void Preview() => ActivateSkin(previewIndex);
}
