using Korvel.Services.Registry;

namespace Korvel.Services.Utility;

/// <summary>The gaps that every bubble keeps, unless its opener's modifiers say otherwise.</summary>
[Service(ServiceLoadingMode.Resources, nameof(BubbleService))]
public sealed class BubbleService : AuthoredAsset, IAssetService<BubbleService>
{
    /// <summary>The frame of bubbles when no master frame is registered: wide enough never to move one.</summary>
    public static readonly Rect InfinityRect = new(-250000, -250000, 500000, 500000);

    public float anchorOffset;
    public float screenEdgeOffset;

    /// <summary>Keeps to the registered master frame, or to <see cref="InfinityRect"/>; gaps are 0 without this service.</summary>
    public static AlignData DefaultAlignment(AlignMode mode, Rect anchorRect)
    {
        var service = ServicesRegistry.Get<BubbleService>();
        return new AlignData
        {
            mode = mode,
            anchorRect = anchorRect,
            anchorOffset = service?.anchorOffset ?? 0,
            screenRect = ServicesRegistry.Get<IBubbleMasterFrame>()?.Rect ?? InfinityRect,
            screenEdgeOffset = service?.screenEdgeOffset ?? 0,
        };
    }
}
