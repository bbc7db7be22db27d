using Korvel.Services.Sources;

namespace Korvel.Ui.Screens;

/// <summary>One entry of the screen registry: a screen id, where its instance comes from and whether it lets others open over it.</summary>
public sealed class UiElementInfo
{
    public UiElementType elementType;
    public ScalerType scalerType;

    /// <summary>True for screens that may open over an exclusive one and do not lock others out themselves.</summary>
    public bool allowOther;

    public ComponentSource<UIElement> source = new();

    public override string ToString() => string.Format("[{0}, {1}", elementType, source);
}
