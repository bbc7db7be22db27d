/*
 * Keeps the owned booster counts as a list of type and count entries and writes it to and reads it
 * from binary data. GetData hands out the live entry, so a change made through it is what
 * SaveBinary later writes.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Offline.Boosters;

/// <summary>The boosters owned, shared by every base. A kind is listed from the first time it is asked for.</summary>
[TypeAlias(TypeAlias.TimeBoosterStatus)]
public sealed class TimeBoosterStatus : Component, IBinarySerializable
{
    public List<TimeBoosterData> Datas { get; private set; } = [];

    public override TypeAlias TypeAlias => TypeAlias.TimeBoosterStatus;

    public TimeBoosterData GetData(TimeBoosterConfig.TimeBoosterType type)
    {
        foreach (var data in Datas)
        {
            if (data.Type == type)
                return data;
        }
        // Listed before it is returned, so boosters added to the new entry are saved too.
        var added = new TimeBoosterData(type);
        Datas.Add(added);
        return added;
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(Datas.Count);
        foreach (var data in Datas)
        {
            writer.Write((int)data.Type);
            writer.Write(data.Count);
        }
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // Each entry is two int32s.
        var count = reader.ReadCollectionLength(isByteLength: false);
        var datas = new List<TimeBoosterData>(count);
        for (var i = 0; i < count; i++)
        {
            var type = (TimeBoosterConfig.TimeBoosterType)reader.ReadInt32();
            datas.Add(new TimeBoosterData(type, reader.ReadInt32()));
        }
        // Swapped in only after all entries are read, so a failed read leaves the old list in
        // place. Entries handed out before a load no longer belong to this status.
        Datas = datas;
    }

    /// <summary>
    /// The entries are copied as well, because their counts change in place and a shared entry
    /// would change both statuses.
    /// </summary>
    public override object Clone() =>
        new TimeBoosterStatus { Datas = [.. Datas.Select(data => new TimeBoosterData(data.Type, data.Count))] };
}
