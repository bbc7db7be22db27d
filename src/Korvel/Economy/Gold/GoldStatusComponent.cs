using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Gold;

/// <summary>The game's saved gold balance and how much of all gold ever added was bought.</summary>
[TypeAlias(TypeAlias.GoldStatusComponent)]
public sealed class GoldStatusComponent : Component, IBinarySerializable
{
    /// <summary>Saves up to this version counted gold in units five times larger.</summary>
    public const int LastVersionOfCoarseGold = 1005;

    public int gold;
    public int TotalGoldFromRealMoney;

    public override TypeAlias TypeAlias => TypeAlias.GoldStatusComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(gold);
        writer.Write(TotalGoldFromRealMoney);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        gold = reader.ReadInt32();
        TotalGoldFromRealMoney = reader.ReadInt32();
        if (context.version <= LastVersionOfCoarseGold)
            gold = (int)(gold * 5f);
    }

    /// <summary>Copied field by field, so that no reader of an older layout touches a copy.</summary>
    public override object Clone() =>
        new GoldStatusComponent { gold = gold, TotalGoldFromRealMoney = TotalGoldFromRealMoney };
}

/// <summary>Gives a new game its starting gold.</summary>
public sealed class GoldStatusComponentBuilder : ComponentBuilder<GoldStatusComponent>;
