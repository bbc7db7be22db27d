using Korvel.Core.Serialization;

namespace Korvel.Shell.Saves;

/// <summary>
/// The streams that the saves' images are built in, so that the saves of a fight make no bytes anew. The background
/// writer writes from the stream itself: a stream is built in again only once the writer has written what was last
/// built in it. The first free one is taken, which is nearly always the first, grown to a save's size long since;
/// the others serve saves that come while it is still being written, and past them an image has a stream of its own.
/// </summary>
public static class SaveImages
{
    private const int Kept = 4;

    /// <summary>The largest stream kept for the next images; a larger one is let go.</summary>
    private const int KeptBytes = 16 << 20;

    private static readonly SaveImage?[] Images = new SaveImage?[Kept];

    /// <summary>Builds the image of the objects in a stream free to be built in, the bytes of which the image holds.</summary>
    public static SaveImage Build(params ReadOnlySpan<IBinarySerializable> objects)
    {
        var image = Take();
        BinarySerializerRuntime.WriteImage(image.Stream, image.Writer, image.Context, objects);
        return image;
    }

    private static SaveImage Take()
    {
        for (var slot = 0; slot < Kept; slot++)
        {
            var image = Images[slot] ??= new SaveImage();
            if (!SafeFile.HasWritten(image.Ticket))
                continue;
            if (image.Stream.Capacity > KeptBytes)
                Images[slot] = image = new SaveImage();
            return image;
        }
        return new SaveImage();
    }

    [OnLaunch]
    private static void Reset()
    {
        Array.Clear(Images);
    }
}

/// <summary>One save's bytes, in a stream kept for the next; they stay as they are until the writer has the ticket.</summary>
public sealed class SaveImage
{
    /// <summary>Room for a base's save as a fight grows it, made up front so that a save in one does not grow it.</summary>
    private const int Room = 64 << 10;

    public readonly MemoryStream Stream = new(Room);
    public readonly BinaryWriter Writer;

    /// <summary>An image's own, as <see cref="BinarySerializerRuntime.GetBytes"/> makes one; nothing writes to it.</summary>
    public readonly SerializationContext Context = SerializationContext.Clone();

    /// <summary>The background write of these bytes; none is under way at first.</summary>
    public long Ticket;

    public SaveImage() => Writer = new BinaryWriter(Stream, System.Text.Encoding.UTF8, leaveOpen: true);

    public ReadOnlyMemory<byte> Bytes => Stream.GetBuffer().AsMemory(0, (int)Stream.Length);
}
