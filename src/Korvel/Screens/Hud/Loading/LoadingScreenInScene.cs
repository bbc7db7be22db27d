/*
 * Shows and hides the loading canvas at once, while its content is loaded separately on first use.
 * Show either passes data to the finished content or stores it for LoadContent, which delivers it
 * on arrival if the screen is still wanted.
 */
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The loading screen's own canvas in the project scene, usable before the screen manager is: its content arrives on the
/// first show, and until then only the latest data is kept.
/// </summary>
public sealed class LoadingScreenInScene : SceneComponent
{
    public Canvas? canvas;
    public CanvasRaycaster? graphicRaycaster;
    public AssetReference loadingScreenAsset = new();

    private LoadingScreen? loadingScreen;
    private LoadingData? loadingData;
    /// <summary>
    /// Stays true once set, so repeated calls to Show don't instantiate the content twice.
    /// </summary>
    private bool isLoadingStarted;
    private bool isShowing;

    public static LoadingScreenInScene? Instance { get; private set; }

    public bool IsShowing => isShowing;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        // Clears the static only if it still points here, so a late destruction can't remove a
        // newer instance.
        if (Instance == this)
            Instance = null;
    }

    public void Show(LoadingData data)
    {
        isShowing = true;
        SetVisible(true);
        if (loadingScreen is not null)
        {
            loadingScreen.Show(data, TransitionMode.OpenOrClose);
            return;
        }
        // Overwrites the previous step: if 0.35 and then 0.55 come in before the content, only
        // 0.55 is shown.
        loadingData = data;
        if (isLoadingStarted)
            return;
        isLoadingStarted = true;
        LoadContent().Forget();
    }

    public void Hide()
    {
        isShowing = false;
        SetVisible(false);
        loadingScreen?.Hide(TransitionMode.OpenOrClose);
    }

    /// <summary>The content has no download step to show.</summary>
    public void SetDownloadMode(AssetHandle handle) { }

    private async Task LoadContent()
    {
        var instance = await KeyedAssets.Instantiate(loadingScreenAsset, Transform);
        if (instance?.Get<LoadingScreen>() is not { } screen)
        {
            Log.Error($"The loading screen '{loadingScreenAsset.key}' has no LoadingScreen.");
            return;
        }
        loadingScreen = screen;
        // Hide may have run during the wait; the content is then kept but not shown until the next
        // Show.
        if (isShowing && loadingData is { } data)
            screen.Show(data, TransitionMode.OpenOrClose);
    }

    private void SetVisible(bool visible)
    {
        if (graphicRaycaster is not null)
            graphicRaycaster.Enabled = visible;
        if (canvas is not null)
            canvas.Enabled = visible;
    }

    [OnLaunch]
    private static void Reset() => Instance = null;
}
