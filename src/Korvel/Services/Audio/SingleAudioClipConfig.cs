/*
 * Hands out the one authored clip info itself, not a copy.
 */
namespace Korvel.Services.Audio;

public sealed class SingleAudioClipConfig : AudioClipConfig
{
    public AudioClipInfo audioClipInfoSource = new();

    public override AudioClipInfo GetInfo() => audioClipInfoSource;
}
