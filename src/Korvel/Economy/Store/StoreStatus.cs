using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Economy.Store;

/// <summary>Whether the store was ever opened in this game, and which of the zombie event's gold packs are still on sale.</summary>
[TypeAlias(TypeAlias.StoreStatus)]
public sealed class StoreStatus : Component, IBinarySerializable
{
    /// <summary>Saves from this version on hold the pack list.</summary>
    public const int PacksVersion = 1500;

    /// <summary>Saves from the pack list's version up to this one hold a bool before it that no longer means anything.</summary>
    public const int RetiredFlagLastVersion = 9999;

    public static readonly IReadOnlyList<string> DefaultZombieHardCurrencyPacks =
    [
        "event_gold_pack_500",
        "event_gold_pack_1200",
        "event_gold_pack_2500",
    ];

    public bool IsNotOpenYet = true;

    private ReactiveList<string>? _packs;

    public override TypeAlias TypeAlias => TypeAlias.StoreStatus;

    public ReactiveList<string> ZombieEventHardCurrencyPacks
    {
        get => _packs ??= new ReactiveList<string>(DefaultZombieHardCurrencyPacks);
        set => _packs = value;
    }

    public bool HasPacks => _packs is not null;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(IsNotOpenYet);
        writer.WritePrimitivesCollection(ZombieEventHardCurrencyPacks, false);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        IsNotOpenYet = reader.ReadBoolean();
        if (context.version < PacksVersion)
        {
            ZombieEventHardCurrencyPacks = new ReactiveList<string>(DefaultZombieHardCurrencyPacks);
            return;
        }
        if (context.version <= RetiredFlagLastVersion)
            reader.ReadBoolean();
        ZombieEventHardCurrencyPacks = new ReactiveList<string>(
            reader.ReadStringList(false).Where(static id => id is not null).Select(static id => id!)
        );
    }

    public override object Clone() =>
        new StoreStatus
        {
            IsNotOpenYet = IsNotOpenYet,
            ZombieEventHardCurrencyPacks = new ReactiveList<string>(ZombieEventHardCurrencyPacks),
        };
}
