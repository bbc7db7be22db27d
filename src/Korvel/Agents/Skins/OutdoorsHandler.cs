namespace Korvel.Agents.Skins;

/// <summary>Swaps the one material of a single skinned body for its outdoor copy while the character is outside.</summary>
public sealed class OutdoorsHandler : BaseOutdoorsHandler
{
    public SkinnedMeshRenderer? mesh;
    public Material? indoorsMaterial;

    private bool outdoors;

    public override bool Outdoors
    {
        get => outdoors;
        set
        {
            outdoors = value;
            if (mesh is null || indoorsMaterial is null)
                return;
            mesh.Material = Worn(indoorsMaterial, value);
        }
    }

    /// <summary>The first skinned body among the children, and the material it wears indoors.</summary>
    public void Find()
    {
        mesh = SceneObject.GetInChildren<SkinnedMeshRenderer>();
        indoorsMaterial = mesh?.Material;
    }

    protected override void OnStarted()
    {
        if (mesh is null)
            Find();
    }
}
