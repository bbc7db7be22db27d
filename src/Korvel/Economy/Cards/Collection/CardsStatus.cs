using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Cards;

/// <summary>
/// The saved shards and levels of every card, by card ID. Each map is a presence byte, an int32 count and count pairs
/// of int32 ID and value; saves before version 505 hold no levels.
/// </summary>
[TypeAlias(TypeAlias.CardsCollectionStatus)]
public sealed class CardsStatus : Component, IBinarySerializable
{
    public const int FirstVersionWithLevels = 505;

    private Dictionary<int, int> _shardsPerID = [];
    private Dictionary<int, int> _levelsPerID = [];

    public override TypeAlias TypeAlias => TypeAlias.CardsCollectionStatus;

    public IReadOnlyDictionary<int, int> ShardsPerID => _shardsPerID;

    public IReadOnlyDictionary<int, int> LevelsPerID => _levelsPerID;

    public int GetShards(int id) => _shardsPerID.GetValueOrDefault(id);

    public int GetLevel(int id) => _levelsPerID.GetValueOrDefault(id);

    public void SetShards(int id, int shards) => _shardsPerID[id] = shards;

    public void SetLevel(int id, int level) => _levelsPerID[id] = level;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        WriteMap(writer, _shardsPerID);
        WriteMap(writer, _levelsPerID);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        _shardsPerID = ReadMap(reader);
        _levelsPerID =
            context.version >= FirstVersionWithLevels
                ? ReadMap(reader)
                : _shardsPerID.Keys.ToDictionary(static id => id, static _ => 0);
    }

    private static void WriteMap(BinaryWriter writer, Dictionary<int, int> map)
    {
        writer.Write(true);
        writer.Write(map.Count);
        foreach (var (key, value) in map)
        {
            writer.Write(key);
            writer.Write(value);
        }
    }

    private static Dictionary<int, int> ReadMap(BinaryReader reader)
    {
        if (!reader.ReadBoolean())
            return [];
        // Each pair is eight bytes, so a damaged count fails before the map is sized.
        var count = reader.ReadCollectionLength(isByteLength: false);
        var map = new Dictionary<int, int>(count);
        for (var i = 0; i < count; i++)
            map[reader.ReadInt32()] = reader.ReadInt32();
        return map;
    }
}
