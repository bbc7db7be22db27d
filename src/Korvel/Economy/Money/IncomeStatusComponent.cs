/*
 * Keeps two maps from center number to a whole amount, one for incomes and one for salaries, and
 * carries them through saving, loading and cloning. The properties hand out the live dictionaries,
 * so callers change the state directly. Loading puts new dictionaries in place, so a reference
 * taken before a load no longer reaches the component's state. Incomes come before salaries in the
 * stream, and both directions must keep that order.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Money;

/// <summary>
/// The last hourly income and wages recorded for each center, by center number, so that centers that are not loaded
/// keep counting.
/// </summary>
[TypeAlias(TypeAlias.IncomeStatusComponent)]
public sealed class IncomeStatusComponent : Component, IBinarySerializable
{
    /// <summary>Saves up to this version kept no record per center.</summary>
    public const int LastVersionWithoutCenterRecords = 504;

    private Dictionary<int, int> _centersIncomes = [];
    private Dictionary<int, int> _centersSalaries = [];

    public override TypeAlias TypeAlias => TypeAlias.IncomeStatusComponent;

    public Dictionary<int, int> CentersIncomes => _centersIncomes;

    public Dictionary<int, int> CentersSalaries => _centersSalaries;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        Write(writer, _centersIncomes);
        Write(writer, _centersSalaries);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // Nothing is read for these versions: at 504 both maps just become empty, while 505 goes
        // on to read them.
        if (context.version <= LastVersionWithoutCenterRecords)
        {
            (_centersIncomes, _centersSalaries) = ([], []);
            return;
        }
        _centersIncomes = Read(reader);
        _centersSalaries = Read(reader);
    }

    public override object Clone()
    {
        // Both maps are copied, so later changes to either component leave the other alone.
        var copy = new IncomeStatusComponent();
        copy._centersIncomes = new Dictionary<int, int>(_centersIncomes);
        copy._centersSalaries = new Dictionary<int, int>(_centersSalaries);
        return copy;
    }

    private static void Write(BinaryWriter writer, Dictionary<int, int> map)
    {
        // Read expects this flag before the count; false there means an empty map with no count or
        // pairs following.
        writer.Write(true);
        writer.Write(map.Count);
        foreach (var (key, value) in map)
        {
            writer.Write(key);
            writer.Write(value);
        }
    }

    private static Dictionary<int, int> Read(BinaryReader reader)
    {
        var map = new Dictionary<int, int>();
        if (!reader.ReadBoolean())
            return map;
        var count = reader.ReadCollectionLength(isByteLength: false);
        for (var i = 0; i < count; i++)
        {
            var key = reader.ReadInt32();
            // The indexer lets a repeated key overwrite the earlier value, where Add would throw.
            map[key] = reader.ReadInt32();
        }
        return map;
    }
}
