namespace Korvel.Services.Audio;

/// <summary>The mixer's groups and the music that starts with the sound.</summary>
public sealed class AudioSettings : AuthoredAsset
{
    public MixerGroupSettings[] groups = [];
    public bool playOnInit;
    public AudioClipPlayback playback = new();
}
