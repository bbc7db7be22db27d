using Korvel.Content.Ui;
using Korvel.Services.Utility;

namespace Korvel.Content.Services;

/// <summary>The gaps that speech bubbles keep from the person they point at and from the edges of the screen.</summary>
public static class BubbleContent
{
    public static void Register() => AssetCatalog.RegisterResource(nameof(BubbleService), Service);

    public static BubbleService Service() =>
        new()
        {
            Name = nameof(BubbleService),
            anchorOffset = Bubbles.TailReach + 6,
            screenEdgeOffset = Theme.Gap,
        };
}
