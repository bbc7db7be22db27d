using Korvel.Agents.Equipment;
using Korvel.Combat.DayNight;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Skins;

/// <summary>
/// Swaps a look's materials for their outdoor variants while the character is outside, and those of whatever it holds.
/// The renderers are collected once, when the look is authored.
/// </summary>
public class GenericOutdoorsHandler : BaseOutdoorsHandler, IHierarchyChangedHandler
{
    public List<MeshEntry> meshEntries = [];
    public List<BaseOutdoorsHandler> outdoorsHandlers = [];

    private bool isSet;
    private bool outdoors;

    public override bool Outdoors
    {
        get => outdoors;
        set
        {
            if (isSet && outdoors == value)
                return;
            (isSet, outdoors) = (true, value);
            var day = Game.CurrentCenter?.DayNightMaterialsController;
            foreach (var entry in meshEntries)
            {
                if (entry.mesh is null)
                    continue;
                entry.mesh.Materials =
                    value && day is not null ? day.OutdoorsMaterials(entry.indoorsMaterials) : entry.authoredMaterials;
            }
            foreach (var handler in outdoorsHandlers)
                handler.Outdoors = value;
        }
    }

    /// <summary>Collects every renderer of the look, leaving out shadows and particles, with the materials it has now.</summary>
    public void Find()
    {
        meshEntries.Clear();
        foreach (var renderer in SceneObject.GetAllInChildren<Renderer>())
        {
            if (
                renderer is ParticleRenderer
                || renderer.SceneObject.Name.Contains(Materials.AnyShadowTag, StringComparison.OrdinalIgnoreCase)
            )
                continue;
            meshEntries.Add(
                new MeshEntry
                {
                    mesh = renderer,
                    authoredMaterials = renderer.Materials,
                    indoorsMaterials = renderer.Materials.Length > 0 ? [.. renderer.Materials] : [renderer.Material],
                }
            );
        }
    }

    public void OnAfterSceneObjectAdded(SceneObject added)
    {
        if (added.Get<BaseOutdoorsHandler>() is not { } handler || outdoorsHandlers.Contains(handler))
            return;
        outdoorsHandlers.Add(handler);
        handler.Outdoors = outdoors;
    }

    public void OnBeforeSceneObjectRemoved(SceneObject removed)
    {
        if (removed.Get<BaseOutdoorsHandler>() is not { } handler)
            return;
        outdoorsHandlers.Remove(handler);
        handler.Outdoors = false;
    }

    /// <summary>One renderer of the look and the materials it wears indoors.</summary>
    [Serializable]
    public sealed class MeshEntry
    {
        public Renderer? mesh;
        public Material[] indoorsMaterials = [];

        /// <summary>What the renderer named itself, given back indoors: none means its kind's default.</summary>
        public Material[] authoredMaterials = [];
    }
}
