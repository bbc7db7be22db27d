namespace Korvel.Platform.Services;

/// <summary>Answers as outside services do: on the main thread, at the next frame, never inside the call.</summary>
internal static class Later
{
    public static void NextFrame(Action action) => Run(action).Forget();

    private static async Task Run(Action action)
    {
        await Wait.NextFrame();
        action();
    }
}
