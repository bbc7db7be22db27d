/*
 * Holds FieldJson.WriteTo to the same bytes that a BinaryWriter gives for the string from
 * FieldJson.Write. AsString and AsRecord turn one value into the two byte arrays, length prefix
 * included, and the tests compare them. Flat and Nested supply the fields, and a further test
 * counts the memory that repeated writes allocate.
 */
namespace Korvel.Engine.Tests.Assets;

public sealed class FieldJsonTests
{
    // Long enough for a length of two bytes, and with letters that JSON escapes and that UTF-8 spells in several.
    private const string Name = "Fort Ashby's <gate> — Ærø ☃ ";

    [Fact]
    public void The_text_written_into_a_record_is_the_bytes_of_the_string_written()
    {
        // The 200 extra letters push the text past 127 bytes, where the length prefix of
        // BinaryWriter grows from one byte to two; the default Flat below stays short of that.
        var nested = new Nested { name = Name + new string('x', 200), levels = [1, 2, 3] };
        Assert.Equal(AsString(nested), AsRecord(nested));
        Assert.Equal(AsString(new Flat()), AsRecord(new Flat()));
    }

    [Fact]
    public void Writing_the_text_of_flat_fields_into_a_record_again_makes_no_garbage()
    {
        var flat = new Flat
        {
            name = Name,
            health = 350.5f,
            rank = 3,
        };
        using var stream = new MemoryStream(4096);
        using var writer = new BinaryWriter(stream);
        // A first write before the count leaves any one-time set-up unmeasured.
        FieldJson.WriteTo(writer, flat);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            // Emptying keeps the 4096-byte buffer and puts the position back to 0, so the stream
            // ends up holding the last record alone.
            stream.SetLength(0);
            FieldJson.WriteTo(writer, flat);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(AsString(flat), stream.ToArray());
    }

    private static byte[] AsString(object value)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            writer.Write(FieldJson.Write(value));
        return stream.ToArray();
    }

    private static byte[] AsRecord(object value)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            FieldJson.WriteTo(writer, value);
        return stream.ToArray();
    }

    private sealed class Flat
    {
        public string name = "";
        public float health;
        public int rank;
    }

    private sealed class Nested
    {
        public string name = "";
        public int[] levels = [];
    }
}
