/*
 * Adds up unscaled frame times and, once framesBuffer frames have passed, writes frames divided by
 * seconds to the label and starts the next run. Enabling the component also starts a fresh run.
 */
using System.Globalization;

namespace Korvel.Core.TechGui;

/// <summary>Shows the frames a second, averaged over each run of <see cref="framesBuffer"/> frames.</summary>
public sealed class DraftFpsCounter : SceneComponent
{
    public Label? text;
    public int framesBuffer = 80;

    private float elapsedTime;
    private int elapsedFrames;

    public void ResetCounters()
    {
        elapsedTime = 0;
        elapsedFrames = 0;
    }

    protected override void OnEnabled() => ResetCounters();

    protected override void OnUpdate()
    {
        elapsedTime += Time.UnscaledDeltaTime;
        elapsedFrames++;
        if (elapsedFrames < framesBuffer)
            return;
        // 80 frames in 1.6 seconds show as 50.00. With no elapsed time the division would give
        // infinity, so the label keeps its old text.
        if (text is not null && elapsedTime > 0)
            text.Text = (elapsedFrames / elapsedTime).ToString("F", CultureInfo.InvariantCulture);
        ResetCounters();
    }
}
