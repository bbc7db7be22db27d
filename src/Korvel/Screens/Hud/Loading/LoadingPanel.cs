/*
 * Passes each loading step on to the progress bar and fills in the caption, tip and version once
 * the services behind them are ready. Those texts arrive through waits that outlast the call that
 * began them, so showCount tells a late renewal whether it is still wanted.
 */
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The bar, the "loading" caption, a tip and the version. Caption and tip are renewed on a reset.</summary>
public sealed class LoadingPanel : UIElement
{
    public LoadingTips? _tips;
    public Label? _tipText;
    public Label? _versionText;
    public LoadingProgressPanel? progress;
    public LocalizableText _progressBarMessage = new();
    public Label? loadingText;

    /// <summary>
    /// Rises on each show and hide. A renewal begun at 1 that wakes after a hide finds 2 and writes
    /// nothing.
    /// </summary>
    private int showCount;

    protected override void OnStarted() => ShowVersion().Forget();

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        showCount++;
        if (obj is not LoadingData data)
        {
            // Without loading data the bar freezes where it is; only hiding empties it.
            progress?.Stop();
            return;
        }
        if (_tipText is not null)
            _tipText.Enabled = true;
        progress?.SetLoadingData(data);
        // Later steps of the same load keep the caption and tip, so the tip doesn't change while
        // it is being read.
        if (!data.reset && loadingText is { Text.Length: > 0 })
            return;
        RenewTexts(showCount).Forget();
    }

    protected override void OnHide(TransitionMode mode)
    {
        showCount++;
        progress?.Reset();
    }

    public void OnVersionControllerReady()
    {
        if (_versionText is not null && App.VersionsController is { } versions)
            _versionText.Text = versions.ToString();
    }

    private async Task ShowVersion()
    {
        await Wait.Until(static () => App.VersionsController is not null, SceneObject.DestroyToken);
        OnVersionControllerReady();
    }

    /// <summary>Waits for the texts; a show or hide in the meantime makes this one moot.</summary>
    private async Task RenewTexts(int show)
    {
        await Wait.Until(static () => App.LocalizationController is { IsReady: true }, SceneObject.DestroyToken);
        if (show != showCount)
            return;
        if (loadingText is not null)
            loadingText.Text = _progressBarMessage.Localize();
        if (_tipText is not null && _tips is { tips.Length: > 0 })
            _tipText.Text = _tips.GetRandomTip();
    }
}
