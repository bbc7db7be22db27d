/*
 * Alternates between drawn frames and short rests while minimised, until the window, a signal or
 * the game asks to end. The requests are checked only between passes, so a frame under way is
 * completed first. `EngineLoop.Quit` runs even when a frame throws.
 */
using Korvel.Desktop.Startup;

namespace Korvel.Desktop.Windowing;

/// <summary>Runs the game in real time until it is closed, and raises quit while everything still stands.</summary>
public sealed class WindowLoop(GameWindow window, QuitSignals signals, StartTimeline? start = null)
{
    private const int MinimisedRestMilliseconds = 100;

    private readonly FramePacer _pacer = new();

    public void Run()
    {
        try
        {
            while (!window.IsClosing && !signals.Received && !Application.IsQuitRequested)
            {
                if (window.IsMinimised)
                    Rest();
                else
                    RunFrame();
            }
        }
        finally
        {
            Log.Info("Quitting.");
            EngineLoop.Quit();
        }
    }

    private void Rest()
    {
        if (Application.IsFocused)
            EngineLoop.SetFocus(false);
        Thread.Sleep(MinimisedRestMilliseconds);
        // No frame polls or draws here, so events are pumped by hand for the loop to notice a
        // restore or a close.
        window.PumpEvents();
        _pacer.Restart();
    }

    private void RunFrame()
    {
        if (!Application.IsFocused)
            EngineLoop.SetFocus(true);

        var (updates, seconds) = _pacer.Take(Time.Real);
        if (updates <= 0)
        {
            Thread.Sleep(1);
            return;
        }

        // Input is read once, however many updates the frame then runs.
        window.Poll();
        for (var i = 0; i < updates; i++)
            EngineLoop.Step(seconds);
        window.Draw();
        start?.AfterFrame(window.WorldFrames);
    }
}
