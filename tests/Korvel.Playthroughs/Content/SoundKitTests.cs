using Korvel.Content.Sounds;

namespace Korvel.Playthroughs.Content;

public class SoundKitTests
{
    [Fact]
    public void Every_sound_is_audible_and_neither_clips_nor_clicks()
    {
        var clips = typeof(SoundKit).GetProperties().Select(property => property.GetValue(null)).Cast<AudioClip>();

        Assert.All(clips, clip =>
        {
            var samples = clip.Samples.ToArray();
            Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.5f);
            Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.015, 0.2);
            Assert.InRange(samples.Average(), -0.01f, 0.01f);

            // For the music this is the seam of the loop; an effect starts and ends at rest.
            Assert.InRange(samples[0] - samples[^1], -0.02f, 0.02f);
        });
    }
}
