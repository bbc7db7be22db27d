using Korvel.Content.Ui;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>The plate the kit's pages lay their rows on: slate with a rim, in the middle of the window.</summary>
internal static class GallerySheet
{
    public static VerticalLayout Of(params SceneComponent?[] rows) =>
        Column([Outline(Theme.Raised, Theme.PanelRadius).Named("Rim"), .. rows])
            .Padded(Theme.Margin)
            .On(Theme.Panel, Theme.PanelRadius)
            .Width(Theme.PanelWidth - 2 * Theme.Gap)
            .Fitted(width: false)
            .Pinned(Alignment.Center);
}
