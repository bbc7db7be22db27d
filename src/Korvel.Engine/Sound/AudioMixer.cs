using System.Collections.Concurrent;

namespace Korvel.Engine.Sound;

/// <summary>A set of named volumes in decibels, each governing the groups that name it.</summary>
public sealed class AudioMixer : AuthoredAsset
{
    /// <summary>At this volume and below, nothing is heard.</summary>
    public const float Silence = -80f;

    // Written by the game and read by the sound device's thread.
    private readonly ConcurrentDictionary<string, float> _volumes = new();

    public void SetVolume(string parameter, float decibels) => _volumes[parameter] = decibels;

    /// <summary>The volume in decibels; 0 (unchanged loudness) until it is set.</summary>
    public float GetVolume(string parameter) => _volumes.GetValueOrDefault(parameter);
}

/// <summary>A channel of a mixer that audio sources play into.</summary>
public sealed class AudioMixerGroup : AuthoredAsset
{
    public required AudioMixer Mixer;
    public required string VolumeParameter;

    /// <summary>The factor by which the group's volume scales samples.</summary>
    public float Gain
    {
        get
        {
            var decibels = Mixer.GetVolume(VolumeParameter);
            return decibels <= AudioMixer.Silence ? 0 : MathF.Pow(10, decibels / 20);
        }
    }
}
