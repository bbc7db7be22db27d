using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Money;

/// <summary>A wallet's saved cash.</summary>
[TypeAlias(TypeAlias.MoneyStatusComponent)]
public sealed class MoneyStatusComponent : Component, IBinarySerializable
{
    /// <summary>Saves before this version held two more numbers after the cash.</summary>
    public const int FirstVersionWithCashOnly = 406;

    /// <summary>The starting cash of a new game; the balance while it runs.</summary>
    public float startMoney;

    private ReactiveProperty<float>? _money;

    public override TypeAlias TypeAlias => TypeAlias.MoneyStatusComponent;

    public ReactiveProperty<float> money => _money ??= new ReactiveProperty<float>(startMoney);

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(money.Value);

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        money.Value = reader.ReadSingle();
        if (context.version >= FirstVersionWithCashOnly)
            return;
        reader.ReadInt32();
        reader.ReadSingle();
    }

    /// <summary>A copy holds a balance of its own, and no reader of an older layout touches it.</summary>
    public override object Clone() => new MoneyStatusComponent { startMoney = money.Value };
}

/// <summary>Gives a new game its starting cash.</summary>
public sealed class MoneyStatusComponentBuilder : ComponentBuilder<MoneyStatusComponent>;
