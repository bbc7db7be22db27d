namespace Korvel.Engine.Sound;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool loops)
{
    private int _position;
    private float? _lastGain;
    private bool _stopped;
    private bool _ended;

    public AudioSource Source => source;
    public bool Loops => loops;
    public bool HasStarted => _lastGain is not null;
    public bool IsOver => _stopped || _ended;

    public void Stop() => _stopped = true;

    /// <summary>Adds the next stretch to the buffer. Changes of volume, a stop included, glide across it so as not to click.</summary>
    public void MixInto(Span<float> buffer)
    {
        if (clip.SamplesIfReady() is not { } samples)
            return;

        var target = _stopped ? 0 : volume * source.Gain;
        var gain = _lastGain ?? target;
        var glide = (target - gain) / buffer.Length;
        _lastGain = target;

        _ended = samples.Length == 0;
        for (var i = 0; i < buffer.Length && !_ended; i++)
        {
            gain += glide;
            buffer[i] += samples[_position] * gain;
            _position = (_position + 1) % samples.Length;
            _ended = _position == 0 && !loops;
        }
    }
}
