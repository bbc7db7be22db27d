/*
 * Checks the save format of the unlocked officers in both directions, from list to bytes and back.
 */
using Korvel.Combat.Officers;
using Korvel.Core.Serialization;

namespace Korvel.Tests.Combat.Officers;

public sealed class ManagersComponentTests
{
    /// <summary>
    /// Two officers give the count 2 and then 3 and 1: the order is kept, not sorted. An empty list
    /// is a single zero byte.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 2, 3, 1 }, new[] { ManagerType.Colonel, ManagerType.PersonalAssistant })]
    [InlineData(new byte[] { 0 }, new ManagerType[0])]
    public void The_unlocked_officers_are_saved_as_a_count_byte_and_a_byte_each_in_unlocking_order(
        byte[] bytes,
        ManagerType[] unlocked
    )
    {
        var component = new ManagersComponent { _unlockedManagers = [.. unlocked] };
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for reading back.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            component.SaveBinary(writer, new SerializationContext());
        Assert.Equal(bytes, stream.ToArray());

        stream.Position = 0;
        var loaded = new ManagersComponent();
        loaded.LoadBinary(new BinaryReader(stream), new SerializationContext());
        Assert.Equal(unlocked, loaded._unlockedManagers);
    }
}
