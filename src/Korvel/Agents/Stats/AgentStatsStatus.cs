using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Agents.Stats;

/// <summary>The saved stats of an agent, as whole numbers under fixed keys.</summary>
[TypeAlias(TypeAlias.AgentStatsStatus)]
public sealed class AgentStatsStatus : Component, IBinarySerializable
{
    public const int HEALTH = 10;
    public const int PERCEPTION = 11;
    public const int SPEED = 12;
    public const int ARMOR = 13;
    public const int WORK = 14;
    public const int RANGE = 15;
    public const int AREA = 16;
    public const int ATTACK_TIME = 17;
    public const int POWER = 18;
    public const int HEALTH_CURRENT = 110;

    public Dictionary<int, int>? values = [];

    public override TypeAlias TypeAlias => TypeAlias.AgentStatsStatus;

    public int? GetHealth() => Get(HEALTH);

    public int? GetPerception() => Get(PERCEPTION);

    public int? GetSpeed() => Get(SPEED);

    public int? GetArmor() => Get(ARMOR);

    public int? GetWork() => Get(WORK);

    public int? GetRange() => Get(RANGE);

    public int? GetArea() => Get(AREA);

    public int? GetAttackTime() => Get(ATTACK_TIME);

    public int? GetPower() => Get(POWER);

    public int? GetCurrentHealth() => Get(HEALTH_CURRENT);

    public void SetHealth(int value) => SetValue(HEALTH, value);

    public void SetPerception(int value) => SetValue(PERCEPTION, value);

    public void SetSpeed(int value) => SetValue(SPEED, value);

    public void SetArmor(int value) => SetValue(ARMOR, value);

    public void SetWork(int value) => SetValue(WORK, value);

    public void SetRange(int value) => SetValue(RANGE, value);

    public void SetArea(int value) => SetValue(AREA, value);

    public void SetAttackTime(int value) => SetValue(ATTACK_TIME, value);

    public void SetPower(int value) => SetValue(POWER, value);

    public void SetCurrentHealth(int value) => SetValue(HEALTH_CURRENT, value);

    public int? Get(int key) => values is not null && values.TryGetValue(key, out var value) ? value : null;

    public void SetValue(int key, int value) => (values ??= [])[key] = value;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(values is not null);
        if (values is null)
            return;
        writer.Write(values.Count);
        foreach (var (key, value) in values)
        {
            writer.Write(key);
            writer.Write(value);
        }
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        if (!reader.ReadBoolean())
        {
            values = null;
            return;
        }
        // Each entry takes eight bytes; the count is checked against what is left.
        var count = reader.ReadCollectionLength(isByteLength: false);
        values = new Dictionary<int, int>(count);
        for (var i = 0; i < count; i++)
        {
            var key = reader.ReadInt32();
            values[key] = reader.ReadInt32();
        }
    }

    public override object Clone() => new AgentStatsStatus { values = values is null ? null : new(values) };
}
