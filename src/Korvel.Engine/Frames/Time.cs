namespace Korvel.Engine.Frames;

/// <summary>Frame time, real time and the device's date. All spans are seconds.</summary>
public static class Time
{
    private static double _realAtLaunch;

    /// <summary>Multiplies frame time from the next frame on; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled time since the launch, as of this frame.</summary>
    public static double Now { get; private set; }

    public static double UnscaledNow { get; private set; }
    public static int FrameCount { get; private set; }

    /// <summary>Since the launch, read live. It counts the time without frames and the machine's sleep.</summary>
    public static double Real => EngineLoop.Options.Clock.RealSeconds - _realAtLaunch;

    public static DateTime DeviceUtcNow => EngineLoop.Options.Clock.UtcNow;
    public static DateTime DeviceNow => TimeZoneInfo.ConvertTimeFromUtc(DeviceUtcNow, EngineLoop.Options.Clock.Zone);

    internal static void BeginFrame(float seconds)
    {
        FrameCount++;
        UnscaledDeltaTime = seconds;
        DeltaTime = seconds * Scale;
        UnscaledNow += UnscaledDeltaTime;
        Now += DeltaTime;
    }

    internal static void Reset()
    {
        _realAtLaunch = EngineLoop.Options.Clock.RealSeconds;
        Scale = 1;
        DeltaTime = UnscaledDeltaTime = EngineLoop.FrameSeconds;
        Now = UnscaledNow = FrameCount = 0;
    }
}
