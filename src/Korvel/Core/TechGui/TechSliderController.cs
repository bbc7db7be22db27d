/*
 * Passes Value through to the wrapped slider; reading or writing it throws
 * InvalidOperationException when none is assigned.
 */
namespace Korvel.Core.TechGui;

/// <summary>A slider among the tool widgets.</summary>
public sealed class TechSliderController : BaseTechController
{
    public Slider? _slider;

    public Slider Slicer => _slider ?? throw new InvalidOperationException("The slider widget has no slider.");

    public float Value
    {
        get => Slicer.Value;
        set => Slicer.Value = value;
    }
}
