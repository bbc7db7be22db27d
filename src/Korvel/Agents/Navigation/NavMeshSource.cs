namespace Korvel.Agents.Navigation;

/// <summary>Offers its object's mesh as ground of one area, for ground built while the game runs.</summary>
public sealed class NavMeshSource : SceneComponent
{
    public NavMeshArea area;

    public bool GetSource(out NavigationSource source)
    {
        if (Get<MeshRenderer>()?.Mesh is not { } mesh)
        {
            source = default;
            return false;
        }
        source = NavigationSource.FromMesh(mesh, Transform.LocalToWorld, NavMeshSystem.NumberOfArea(area));
        return true;
    }
}
