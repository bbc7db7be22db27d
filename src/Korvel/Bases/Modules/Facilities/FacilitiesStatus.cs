using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The saved tier of each facility slot of a module; 0 means not built. The blueprint gives the first tiers.</summary>
[TypeAlias(TypeAlias.FacilitiesStatus)]
public sealed class FacilitiesStatus : Component, IBinarySerializable
{
    public int[] facilityTiers = [];

    public override TypeAlias TypeAlias => TypeAlias.FacilitiesStatus;

    /// <summary>Fits the array to the authored slots: new slots are 0, surplus ones are dropped.</summary>
    public void EnsureCount(int count)
    {
        if (facilityTiers.Length != count)
            Array.Resize(ref facilityTiers, count);
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(facilityTiers.Length);
        foreach (var tier in facilityTiers)
            writer.Write(tier);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        var tiers = new int[reader.ReadCollectionLength(isByteLength: false)];
        for (var i = 0; i < tiers.Length; i++)
            tiers[i] = reader.ReadInt32();
        facilityTiers = tiers;
    }

    public override object Clone() => new FacilitiesStatus { facilityTiers = (int[])facilityTiers.Clone() };

    /// <summary>What the authoring tool shows beside the array.</summary>
    public string InfoBoxContent() =>
        string.Format("Всего оборудования: {0}", facilityTiers.Length)
        + "\nУровни оборудования при открытии модуля. Строго соответствуют оборудованию из FacilitiesSettings."
        + "\n0 – закрыт";
}

public sealed class FacilitiesStatusBuilder : ComponentBuilder<FacilitiesStatus>;
