using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Timers;

namespace Korvel.Bases.Modules;

/// <summary>A tower's saved health and its repair; health always stays within 0 and the maximum.</summary>
[TypeAlias(TypeAlias.TowerDefenseStatus)]
public sealed class DefenseTowerStatus : Component, IBinarySerializable
{
    public int maxTowerHealth;

    public ReactiveProperty<int> towerHealth { get; private set; } = new(0);

    public ReactiveProperty<bool> isNeedRepair { get; private set; } = new(false);

    public SimpleTimer? repairTimer;

    public override TypeAlias TypeAlias => TypeAlias.TowerDefenseStatus;

    public void GetDamage(int damage) => SetHealth(towerHealth.Value - damage);

    public void AddHealth(int value) => SetHealth(towerHealth.Value + value);

    /// <summary>A stronger footing heals the tower fully.</summary>
    public void UpgradeMaxHealth(int newMax)
    {
        maxTowerHealth = newMax;
        SetHealth(newMax);
    }

    public void DoDestroy() => SetHealth(0);

    private void SetHealth(int value) => towerHealth.Value = Math.Clamp(value, 0, Math.Max(maxTowerHealth, 0));

    /// <summary>Maximum, health, the repair flag, then the repair timer as an optional object.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(maxTowerHealth);
        writer.Write(towerHealth.Value);
        writer.Write(isNeedRepair.Value);
        writer.WriteObjectIfExists(repairTimer, context);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        maxTowerHealth = reader.ReadInt32();
        towerHealth = new(reader.ReadInt32());
        isNeedRepair = new(reader.ReadBoolean());
        repairTimer = reader.ReadObjectIfExists(context) as SimpleTimer;
    }
}
