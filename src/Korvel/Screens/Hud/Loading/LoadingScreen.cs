using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The loading screen's content: showing it shows the loading panel with the same data.</summary>
public sealed class LoadingScreen : UiElementsRoot
{
    public override UiElementType UiElementType => UiElementType.Loading;

    /// <summary>No download step is shown.</summary>
    public void SetDownloadMode(AssetHandle handle) { }

    protected override void ShowSelf(object? obj, TransitionMode mode) { }

    protected override void HideSelf(TransitionMode mode) { }
}
