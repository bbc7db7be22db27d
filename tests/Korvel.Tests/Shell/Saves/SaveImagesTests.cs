/*
 * Checks that SaveImages produces the serializer's exact bytes while reusing its buffers, and that
 * an image's Ticket decides whether Build may take it again. Serialization contexts serve as small
 * content to write.
 */
using Korvel.Core.Serialization;
using Korvel.Shell.Saves;

namespace Korvel.Tests.Shell.Saves;

public sealed class SaveImagesTests : EngineTest
{
    private static readonly SerializationContext Meta = SerializationContext.Custom();
    private static readonly SerializationContext State = SerializationContext.Prefs();

    [Fact]
    public void A_save_s_image_holds_the_same_bytes_as_ever_and_later_saves_build_in_the_kept_streams_without_garbage()
    {
        var expected = BinarySerializerRuntime.GetBytes(Meta, State);
        Assert.Equal(expected, SaveImages.Build(Meta, State).Bytes.ToArray());

        // The build above has already set up the streams, so the eight measured builds must
        // allocate nothing on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 8; i++)
            SaveImages.Build(Meta, State);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(expected, SaveImages.Build(Meta, State).Bytes.ToArray());
    }

    [Fact]
    public void An_image_that_the_writer_has_not_written_yet_is_never_built_over_and_a_written_one_is_built_in_again()
    {
        var writing = SaveImages.Build(Meta);
        var bytes = writing.Bytes.ToArray();
        // The highest ticket marks the image as still waiting to be written. The ten images below
        // get it too, so each Build must return a different one, until zero frees this image.
        writing.Ticket = long.MaxValue;

        var images = new HashSet<SaveImage>();
        for (var i = 0; i < 10; i++)
        {
            var image = SaveImages.Build(State, State);
            Assert.NotSame(writing, image);
            image.Ticket = long.MaxValue;
            images.Add(image);
        }
        Assert.Equal(bytes, writing.Bytes.ToArray());
        Assert.Equal(10, images.Count);

        writing.Ticket = 0;
        Assert.Same(writing, SaveImages.Build(State));
    }
}
