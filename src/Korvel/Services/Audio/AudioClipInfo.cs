namespace Korvel.Services.Audio;

/// <summary>A clip of the catalogue, how loud it plays and whether it loops.</summary>
public sealed class AudioClipInfo
{
    public AssetReference audioClip = new();
    public float volume = 1;
    public bool loop;

    public AudioClipInfo GetInfo() => this;
}
