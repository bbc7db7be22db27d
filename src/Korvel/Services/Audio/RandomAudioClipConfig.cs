namespace Korvel.Services.Audio;

/// <summary>One of several clips, never the same one twice in a row.</summary>
public sealed class RandomAudioClipConfig : AudioClipConfig
{
    /// <summary>At least one.</summary>
    public AudioClipInfo[] audioClipInfos = [];

    private int lastSelectedIndex = -1;

    public override AudioClipInfo GetInfo()
    {
        if (audioClipInfos.Length == 1)
            return audioClipInfos[0];
        // Without a clip the draw below would never find one different from the last.
        if (audioClipInfos.Length == 0)
            throw new InvalidOperationException($"The random sound {Name} has no clips.");

        int index;
        do index = Rng.Range(0, audioClipInfos.Length);
        while (index == lastSelectedIndex);
        lastSelectedIndex = index;
        return audioClipInfos[index];
    }
}
