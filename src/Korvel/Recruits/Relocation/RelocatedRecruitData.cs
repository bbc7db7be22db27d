/*
 * Carries one recruit through the save file as plain values, with no link to the live entity. The
 * controller's Record fills it on departure, and the spawner of the destination gets it when the
 * recruit is taken in. SaveBinary writes the full current layout, while LoadBinary stops early for
 * older versions, so fields added later have to go at the end behind a version constant of their
 * own.
 */
using Korvel.Agents.Rewards;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Economy.Rewards;
using Korvel.Recruits.Identity;

namespace Korvel.Recruits.Relocation;

/// <summary>
/// A recruit on its way to another center, kept as a record: its base stats, rank, identity, premium and rewards.
/// Saves before 900 end after the portraits; saves before 1400 end after the insurance.
/// </summary>
[TypeAlias(TypeAlias.RelocatedRecruitData)]
public sealed class RelocatedRecruitData : IBinarySerializable
{
    public const int FirstVersionWithPremium = 900;
    public const int FirstVersionWithRewards = 1400;

    public float MaxHP { get; set; }
    public float Speed { get; set; }
    public float Power { get; set; }
    public float Perception { get; set; }
    public float AttackTime { get; set; }
    public float Armor { get; set; }
    public int Rank { get; set; }
    public Gender Gender { get; set; }
    public int FirstNameIndex { get; set; }
    public int LastNameIndex { get; set; }
    public int BodyPortraitIndex { get; set; }
    public int FacePortraitIndex { get; set; }
    public bool HasInsurance { get; set; }
    public bool HasContract { get; set; }
    public RewardedActionData[] ActiveRewards { get; set; } = [];
    public RewardedActionData[] ReceivedRewards { get; set; } = [];

    public TypeAlias TypeAlias => TypeAlias.RelocatedRecruitData;

    /// <summary>
    /// The order here is the format, and LoadBinary must read the same types in the same order. The
    /// contract goes before the insurance, although the properties are declared the other way
    /// round.
    /// </summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(MaxHP);
        writer.Write(Speed);
        writer.Write(Power);
        writer.Write(Perception);
        writer.Write(AttackTime);
        writer.Write(Armor);
        writer.Write(Rank);
        // Stored as one byte, so Gender values have to stay within 0 to 255 and keep their numbers
        // between versions.
        writer.Write((byte)Gender);
        writer.Write(FirstNameIndex);
        writer.Write(LastNameIndex);
        writer.Write(BodyPortraitIndex);
        writer.Write(FacePortraitIndex);
        writer.Write(HasContract);
        writer.Write(HasInsurance);
        AgentRewardActionsStatus.SaveRewardedDataArray(writer, ActiveRewards);
        AgentRewardActionsStatus.SaveRewardedDataArray(writer, ReceivedRewards);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        MaxHP = reader.ReadSingle();
        Speed = reader.ReadSingle();
        Power = reader.ReadSingle();
        Perception = reader.ReadSingle();
        AttackTime = reader.ReadSingle();
        Armor = reader.ReadSingle();
        Rank = reader.ReadInt32();
        Gender = (Gender)reader.ReadByte();
        FirstNameIndex = reader.ReadInt32();
        LastNameIndex = reader.ReadInt32();
        BodyPortraitIndex = reader.ReadInt32();
        FacePortraitIndex = reader.ReadInt32();
        // The reader fills a blank object: what older saves lack must be set here, not left to initialisers.
        HasContract = false;
        HasInsurance = false;
        ActiveRewards = [];
        ReceivedRewards = [];
        // Version 899 stops here with both flags false and no rewards, and the reader stands right
        // after the portraits, where such a record ends.
        if (context.version < FirstVersionWithPremium)
            return;
        HasContract = reader.ReadBoolean();
        HasInsurance = reader.ReadBoolean();
        // Version 1000, for example, has read the two flags by now and keeps empty reward arrays;
        // 1400 reads on.
        if (context.version < FirstVersionWithRewards)
            return;
        ActiveRewards = AgentRewardActionsStatus.LoadRewardedDataArray(reader);
        ReceivedRewards = AgentRewardActionsStatus.LoadRewardedDataArray(reader);
    }
}
