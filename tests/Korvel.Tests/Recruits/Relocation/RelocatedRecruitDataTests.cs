/*
 * Checks that relocated recruits saved in older formats still load. A full sample is written in
 * the present format, cut to the length an older version would have had, and read back under that
 * version number. This works because the premium flags and then the rewards stand at the end of
 * the data; a field inserted earlier would break the imitation.
 */
using Korvel.Core.Serialization;
using Korvel.Economy.Rewards;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Relocation;

namespace Korvel.Tests.Recruits.Relocation;

public sealed class RelocatedRecruitDataTests
{
    /// <summary>
    /// Values differ from field to field and from the defaults, so a swapped or skipped field shows
    /// up.
    /// </summary>
    private static RelocatedRecruitData Sample() =>
        new()
        {
            MaxHP = 40,
            Speed = 12,
            Power = 15,
            Perception = 11,
            AttackTime = 1.5f,
            Armor = 3,
            Rank = 2,
            Gender = Gender.Female,
            FirstNameIndex = 4,
            LastNameIndex = 7,
            BodyPortraitIndex = 1,
            FacePortraitIndex = 9,
            HasContract = true,
            HasInsurance = true,
            ActiveRewards = [new RewardedActionData(100, default, 5)],
            ReceivedRewards = [new RewardedActionData(50, default, 3)],
        };

    /// <summary>Written by the present format, cut where an older save ended, then read as that version.</summary>
    private static RelocatedRecruitData ReadAs(int version)
    {
        using var stream = new MemoryStream();
        Sample().SaveBinary(new BinaryWriter(stream), new SerializationContext(SerializationIntention.File, 1400));
        var bytes = stream.ToArray();
        // Six 4-byte stats, a 4-byte rank, a 1-byte gender and four 4-byte indices make 45 bytes;
        // the two premium flags bring it to 47. The arms are tried in order, so the older version
        // must come first.
        var length = version switch
        {
            < RelocatedRecruitData.FirstVersionWithPremium => 6 * 4 + 4 + 1 + 4 * 4,
            < RelocatedRecruitData.FirstVersionWithRewards => 6 * 4 + 4 + 1 + 4 * 4 + 2,
            _ => bytes.Length,
        };
        var reader = new BinaryReader(new MemoryStream(bytes[..length]));
        var read = new RelocatedRecruitData();
        read.LoadBinary(reader, new SerializationContext(SerializationIntention.File, version));
        // The reader must use up exactly the bytes of its version: stopping short would put
        // whatever follows in a real save out of step.
        Assert.Equal(length, reader.BaseStream.Position);
        return read;
    }

    [Theory]
    [InlineData(850, false, false)]
    [InlineData(1000, true, false)]
    [InlineData(1400, true, true)]
    public void Older_saves_bring_the_recruit_without_what_they_did_not_hold(int version, bool premium, bool rewards)
    {
        var read = ReadAs(version);

        Assert.Equal(
            (40f, 12f, 15f, 11f, 1.5f, 3f),
            (read.MaxHP, read.Speed, read.Power, read.Perception, read.AttackTime, read.Armor)
        );
        Assert.Equal(
            (2, Gender.Female, 4, 7, 1, 9),
            (
                read.Rank,
                read.Gender,
                read.FirstNameIndex,
                read.LastNameIndex,
                read.BodyPortraitIndex,
                read.FacePortraitIndex
            )
        );
        Assert.Equal((premium, premium), (read.HasContract, read.HasInsurance));
        // What an old save lacks comes back as an empty array, not null, since Length is read.
        Assert.Equal(rewards ? 1 : 0, read.ActiveRewards.Length);
        Assert.Equal(rewards ? 1 : 0, read.ReceivedRewards.Length);
    }
}
