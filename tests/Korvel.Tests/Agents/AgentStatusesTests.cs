/*
 * Checks the binary form of agent status components across save versions, and the rules for needs
 * and for the side an agent type is on. The byte helper writes a save by hand or through
 * SaveBinary, and Read loads it with a given version into a new component. Read also requires that
 * the whole input is consumed, so each load here tests the layout as well as the values.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Agents.Statuses;
using Korvel.Core.Serialization;

namespace Korvel.Tests.Agents;

public class AgentStatusesTests
{
    /// <summary>
    /// The rows stand on both sides of the format changes: 405 has the flags and the lists, 899 has
    /// just the lists, and 900 has neither. Status comes first and rank last, so rank 3 is read
    /// correctly only if what lies between is skipped in full.
    /// </summary>
    [Theory]
    [InlineData(405, true, true)]
    [InlineData(899, false, true)]
    [InlineData(900, false, false)]
    public void A_recruits_status_and_rank_are_read_past_the_fields_of_older_saves(
        int version,
        bool withFlags,
        bool withLists
    )
    {
        var bytes = Bytes(writer =>
        {
            writer.Write((uint)RecruitStatus.Status.SettledDown);
            if (withFlags)
                writer.Write([1, 2, 1]);
            if (withLists)
            {
                writer.WritePrimitivesCollection([1.5f, 2f], isByteLength: true, isTwoDigits: true);
                writer.WritePrimitivesCollection([3f], isByteLength: true, isTwoDigits: false);
            }
            writer.Write(3);
        });

        var status = Read<RecruitStatus>(bytes, version);
        Assert.Equal(RecruitStatus.Status.SettledDown, status.status);
        Assert.Equal(3, status.rank);
    }

    [Fact]
    public void Saves_older_than_the_cards_hold_no_special_characters()
    {
        // The input is empty, so a load at version 899 must read nothing and leave the defaults;
        // -1 is the id when there is no card.
        var old = Read<SpecialAgentStatus>([], 899);
        Assert.False(old.IsSpecial);
        Assert.Equal(-1, old.CardId);

        var card = Read<SpecialAgentStatus>(
            Bytes(writer =>
                new SpecialAgentStatus { IsSpecial = true, CardId = 7 }.SaveBinary(
                    writer,
                    new(SerializationIntention.File, 1100)
                )
            ),
            1100
        );
        Assert.True(card.IsSpecial);
        Assert.Equal(7, card.CardId);
    }

    [Fact]
    public void Needs_are_kept_within_their_maximum_and_other_stats_are_no_needs()
    {
        var needs = new NeedsStatus();
        needs.SetNeeds(new NeedData(50, 100), new NeedData(30, 120), new NeedData(0, 10));

        // Food is cut from 150 to its maximum of 100. Work is no need, so it yields 0. Joy is at
        // 30 / 120 = 0.25, and comfort stops at its maximum of 10 when 15 is added.
        Assert.Equal(100, needs.SetNeedValue(Stat.Food, 150));
        Assert.Equal(0, needs.SetNeedValue(Stat.Work, 5));
        Assert.Equal(0.25f, needs.GetNeedRate(Stat.Joy));
        Assert.Equal(0, needs.GetNeedMax(Stat.Work));
        Assert.Equal(10, (needs.comfort + 15).value);

        var copy = Read<NeedsStatus>(
            Bytes(writer => needs.SaveBinary(writer, new(SerializationIntention.File, 1100))),
            1100
        );
        Assert.Equal(100, copy.GetNeedValue(Stat.Food));
        Assert.Equal(120, copy.GetNeedMax(Stat.Joy));
    }

    [Fact]
    public void Only_the_players_people_and_the_enemy_have_a_side()
    {
        Assert.True(AgentType.Sentinel.IsAlly());
        Assert.False(AgentType.Enemy.IsAlly());
        Assert.True(AgentType.Mechanic.IsCivilian());
        Assert.False(AgentType.Sentinel.IsCivilian());
        // None and undefined values throw, so a missing type is not taken for an enemy.
        Assert.Throws<ArgumentOutOfRangeException>(() => AgentType.None.IsAlly());
        Assert.Throws<ArgumentOutOfRangeException>(() => ((AgentType)9).IsAlly());
    }

    private static byte[] Bytes(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            write(writer);
        // The writer is disposed before this, so its output is complete; ToArray still works on a
        // closed MemoryStream.
        return stream.ToArray();
    }

    private static T Read<T>(byte[] bytes, int version)
        where T : IBinarySerializable, new()
    {
        using var stream = new MemoryStream(bytes);
        using var reader = new BinaryReader(stream);
        var component = new T();
        component.LoadBinary(reader, new SerializationContext(SerializationIntention.File, version));
        // A field read too few leaves bytes over, which would shift whatever follows it in a real
        // save.
        Assert.Equal(bytes.Length, stream.Position);
        return component;
    }
}
