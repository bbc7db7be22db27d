/*
 * Holds two purchase flags of a recruit as observable values, and saves, loads and copies them
 * with the entity's other data.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Recruits.Premium;

/// <summary>What the player bought for a recruit: a contract that keeps it from deserting, and an insurance.</summary>
[TypeAlias(TypeAlias.RecruitPremiumStatus)]
public sealed class RecruitPremiumStatus : Component, IBinarySerializable
{
    public ReactiveProperty<bool> HasInsurance { get; private set; } = new(false);

    public ReactiveProperty<bool> HasContract { get; private set; } = new(false);

    public override TypeAlias TypeAlias => TypeAlias.RecruitPremiumStatus;

    /// <summary>
    /// The format is two bare booleans, insurance first, with no marker between them. LoadBinary
    /// must read them in the same order, or the two purchases would change places.
    /// </summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(HasInsurance.Value);
        writer.Write(HasContract.Value);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // Loading puts new property objects in place, so a subscription made on the earlier ones
        // does not carry over; subscribe after loading.
        HasInsurance = new ReactiveProperty<bool>(reader.ReadBoolean());
        HasContract = new ReactiveProperty<bool>(reader.ReadBoolean());
    }

    /// <summary>
    /// The copy gets properties of its own with the current values. Sharing them would let a change
    /// on one recruit show up on the other, and subscribers are not copied.
    /// </summary>
    public override object Clone() =>
        new RecruitPremiumStatus
        {
            HasInsurance = new ReactiveProperty<bool>(HasInsurance.Value),
            HasContract = new ReactiveProperty<bool>(HasContract.Value),
        };
}
