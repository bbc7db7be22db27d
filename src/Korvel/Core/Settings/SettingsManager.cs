namespace Korvel.Core.Settings;

/// <summary>An older sound switch, kept under its own key; the switches that the player hears are the audio service's.</summary>
public sealed class SettingsManager : IDisposable
{
    public const string SoundPrefsKey = "korvel.sound";

    private readonly IDisposable _saving;

    public SettingsManager()
    {
        SoundActive = new ReactiveProperty<bool>(SettingsStore.GetInt(SoundPrefsKey, 1) > 0);
        _saving = SoundActive.Subscribe(SaveSound);
    }

    public ReactiveProperty<bool> SoundActive { get; }

    public void Dispose()
    {
        _saving.Dispose();
        SoundActive.Dispose();
    }

    private static void SaveSound(bool active) => SettingsStore.SetInt(SoundPrefsKey, active ? 1 : 0);
}
