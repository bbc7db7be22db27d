namespace Korvel.Services.Utility;

/// <summary>Changes one opener's align data before the bubble is placed.</summary>
public interface IAlignDataModifier
{
    void Apply(ref AlignData data);
}

public sealed class AnchorOffsetModifier : IAlignDataModifier
{
    public float value;

    public void Apply(ref AlignData data) => data.anchorOffset = value;
}

public sealed class ScreenEdgeOffsetModifier : IAlignDataModifier
{
    public float value;

    public void Apply(ref AlignData data) => data.screenEdgeOffset = value;
}
