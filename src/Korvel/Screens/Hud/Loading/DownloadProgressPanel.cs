/*
 * Polls an asset handle and writes its progress as a percentage. Showing the panel with a valid
 * handle starts a Follow loop, and hiding it cancels that loop and switches both texts off.
 */
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The percentage of a download under way, refreshed every tenth of a second until it ends.</summary>
public sealed class DownloadProgressPanel : UIElement
{
    private const float RefreshSeconds = 0.1f;

    public Label? downloadingLabel;
    public Label? downloadProgressText;

    private CancellationTokenSource? routine;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (obj is not AssetHandle { IsValid: true } handle)
            return;
        SetTextsEnabled(true);
        SetPercentage(0);
        // Cancels the loop of an earlier show, so that two handles don't write to the same label
        // in turn.
        routine?.Cancel();
        routine = new CancellationTokenSource();
        Follow(handle, routine.Token).Forget();
    }

    protected override void OnHide(TransitionMode mode)
    {
        routine?.Cancel();
        routine = null;
        SetTextsEnabled(false);
    }

    public void SetPercentage(int percent)
    {
        if (downloadProgressText is not null)
            downloadProgressText.Text = string.Format("{0}%", percent);
    }

    private async Task Follow(AssetHandle handle, CancellationToken token)
    {
        while (handle.IsValid && !token.IsCancellationRequested)
        {
            if (handle.IsDone)
            {
                // Only success writes 100; a failed download also ends the loop but leaves the
                // last percentage standing.
                if (handle.Succeeded)
                    SetPercentage(100);
                return;
            }
            // Progress runs from 0 to 1, and halves round to the even number: 0.125 shows as 12%.
            SetPercentage((int)Math.Round(handle.Progress * 100, MidpointRounding.ToEven));
            await Wait.Seconds(RefreshSeconds, token);
        }
    }

    private void SetTextsEnabled(bool enabled)
    {
        if (downloadingLabel is not null)
            downloadingLabel.Enabled = enabled;
        if (downloadProgressText is not null)
            downloadProgressText.Enabled = enabled;
    }
}
