using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korvel.Desktop.Windowing;

/// <summary>Feeds the engine's mix to the sound device, from the device's own thread so that a slow frame is never heard.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    /// <summary>Null on a machine without a sound device, where the game runs silent.</summary>
    private readonly AudioStream? _stream;

    public SoundOutput()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("There is no sound device, so the game runs silent.");
            return;
        }

        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        _stream = stream;
    }

    public void Dispose()
    {
        if (_stream is not { } stream)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>On a machine without a sound card, ALSA would print pages of complaints to the terminal.</summary>
    private static void HushAlsa()
    {
        if (
            !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            return;

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        // A minimised game stands still, and so does its sound.
        var samples = new Span<float>(buffer, (int)frames);
        if (Application.IsFocused)
            Speakers.Mix(samples);
        else
            samples.Clear();
    }
}
