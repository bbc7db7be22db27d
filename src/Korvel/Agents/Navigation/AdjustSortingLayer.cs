namespace Korvel.Agents.Navigation;

/// <summary>Draws pictures further back behind nearer ones, by their depth in the world.</summary>
public sealed class AdjustSortingLayer : SceneComponent
{
    public Canvas? sprite;

    public static int OrderAt(float z) => (int)(-(z * 30f));

    protected override void OnLateUpdate() => sprite?.SortingOrder = OrderAt(Transform.Position.Z);
}
