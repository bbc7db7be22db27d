using Korvel.Combat.DayNight;

namespace Korvel.Agents.Skins;

/// <summary>
/// Swaps the shared material of a look made of several meshes for its outdoor copy while the character is outside.
/// The meshes are collected once, when the look is authored.
/// </summary>
public sealed class MultiMeshOutdoorsHandler : BaseOutdoorsHandler
{
    public List<MeshRenderer> meshes = [];
    public Material? indoorsMaterial;

    private bool outdoors;

    public override bool Outdoors
    {
        get => outdoors;
        set
        {
            outdoors = value;
            if (indoorsMaterial is null)
                return;
            var material = Worn(indoorsMaterial, value);
            foreach (var renderer in meshes)
                renderer.Material = material;
        }
    }

    /// <summary>Every mesh among the children, hidden ones too, but shadows; the first one's material is shared.</summary>
    public void Find()
    {
        meshes = SceneObject
            .GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer =>
                !renderer.SceneObject.Name.Contains(Materials.AnyShadowTag, StringComparison.OrdinalIgnoreCase)
            )
            .ToList();
        indoorsMaterial = meshes.Count > 0 ? meshes[0].Material : null;
    }
}
