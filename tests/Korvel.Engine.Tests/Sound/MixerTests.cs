/*
 * Checks how playing sounds add up, fade and are limited, sample by sample. Tests start clips on
 * one AudioSource, and AssertHeard pulls the next samples from Speakers.Mix through Hear. Each
 * pull goes on where the last one ended, so the number of samples asked for is part of what a test
 * expects.
 */
namespace Korvel.Engine.Tests.Sound;

public class MixerTests : EngineTest
{
    private readonly AudioMixer _mixer = new();
    private readonly AudioSource _source;

    public MixerTests()
    {
        var group = new AudioMixerGroup { Mixer = _mixer, VolumeParameter = "Effects" };
        _source = new SceneObject("Audio").Spawn().Add(new AudioSource { Output = group });
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_loop()
    {
        (_source.Clip, _source.Loop) = (Clip(0.01f, 0.02f, 0.03f), true);
        _source.Play();
        _source.PlayOneShot(Clip(0.1f, 0.1f));
        _source.PlayOneShot(Clip(0.4f), volumeScale: 0.5f);

        // The first sample is 0.01 + 0.1 + half of 0.4, the second 0.02 + 0.1. From the third on
        // the loop is alone, and the fourth is its beginning again.
        AssertHeard(0.31f, 0.12f, 0.03f, 0.01f);
        AssertHeard(0.02f, 0.03f);
    }

    [Fact]
    public void Playing_again_replaces_the_loop_and_deactivating_ends_it()
    {
        Loop(0.4f);
        AssertHeard(0.4f);
        Loop(0.1f);
        AssertHeard(0.3f, 0.1f); // The old loop fades out under the new one.
        AssertHeard(0.1f);

        _source.SceneObject.SetActive(false);
        // The loop of 0.1 fades through half its level to nothing instead of breaking off.
        AssertHeard(0.05f, 0);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_loop_runs_on_while_its_group_is_silent()
    {
        _mixer.SetVolume("Effects", -80);
        Loop(0.5f);
        Assert.Equal([0, 0], Hear(2));

        _mixer.SetVolume("Effects", -20);
        // -20 decibels is a factor of 0.1, so 0.5 becomes 0.05; the first sample is halfway there
        // from silence.
        AssertHeard(0.025f, 0.05f);
    }

    [Fact]
    public void A_pile_of_loud_sounds_never_reaches_full_scale()
    {
        for (var i = 0; i < 100; i++)
            _source.PlayOneShot(Clip(1, -1));

        // Added up plainly, the samples would be 100 and -100.
        Assert.All(Hear(2), sample => Assert.InRange(Math.Abs(sample), 0.7f, 0.999f));
    }

    [Fact]
    public void Without_a_device_no_backlog_of_sounds_builds_up()
    {
        for (var i = 0; i < 1000; i++)
            _source.PlayOneShot(Clip(0.01f));
        Step();

        // Of the thousand sounds only 24 are heard, each at 0.01.
        AssertHeard(0.24f);
    }

    private static AudioClip Clip(params float[] samples)
    {
        var clip = new AudioClip("Test", () => samples);
        _ = clip.Samples;
        return clip;
    }

    private static float[] Hear(int count)
    {
        var heard = new float[count];
        Speakers.Mix(heard);
        return heard;
    }

    private static void AssertHeard(params float[] expected) =>
        Assert.Equal(expected, Hear(expected.Length), (a, b) => Math.Abs(a - b) < 1e-5f);

    private void Loop(float level)
    {
        (_source.Clip, _source.Loop) = (Clip(level), true);
        _source.Play();
    }
}
