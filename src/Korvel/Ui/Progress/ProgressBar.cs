/*
 * Feeds a bar from a bound source on every frame update, leaving the drawing to SetValue in the
 * derived bars. Binding a source replaces the former subscription; removing it or destroying the
 * bar ends the updates.
 */
using Korvel.Services.Timers;

namespace Korvel.Ui.Progress;

/// <summary>Draws a fraction from 0 to 1, set by its screen or read every frame from a bound source.</summary>
public abstract class ProgressBar : SceneComponent
{
    public bool reverse;

    private IProgress? source;
    private IDisposable? sub;

    public float Progress { get; set; }

    public abstract void SetValue(float value);

    public void SetProgressSource(IProgress progressSource, bool reversed)
    {
        reverse = reversed;
        source = progressSource;
        // Drawn now, so the bar need not wait for the next update.
        Draw();
        sub?.Dispose();
        sub = FrameStreams.EveryUpdate().Subscribe(this, static (_, self) => self.Tick());
    }

    public void RemoveProgress()
    {
        sub?.Dispose();
        sub = null;
        source = null;
    }

    protected override void OnDestroyed() => RemoveProgress();

    private void Tick()
    {
        if (source is null)
        {
            sub?.Dispose();
            sub = null;
            return;
        }
        Draw();
    }

    private void Draw()
    {
        var value = source!.Progress;
        // Reversed, a source at 0.25 is drawn as 0.75.
        SetValue(reverse ? 1 - value : value);
    }
}
