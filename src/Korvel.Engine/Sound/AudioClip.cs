namespace Korvel.Engine.Sound;

/// <summary>A mono sound whose samples are made the first time someone needs to hear them.</summary>
public sealed class AudioClip : AuthoredAsset
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples;
    private Task? _preparation;

    public AudioClip(string name, Func<float[]> synthesise)
    {
        Name = name;
        _samples = new Lazy<float[]>(synthesise);
    }

    /// <summary>The samples, from -1 to 1. Blocks until they are made.</summary>
    public ReadOnlySpan<float> Samples => _samples.Value;

    /// <summary>Length in seconds. Blocks until the samples are made.</summary>
    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>The samples if they are ready. Otherwise they are made in the background, so that no frame waits for them.</summary>
    internal float[]? SamplesIfReady()
    {
        if (_samples.IsValueCreated)
            return _samples.Value;

        _preparation ??= Task.Run(Prepare);
        return null;
    }

    private void Prepare()
    {
        try
        {
            _ = _samples.Value;
        }
        catch (Exception error)
        {
            Log.Error($"The sound {Name} could not be made: {error}");
        }
    }
}
