/*
 * Copies one authored colour pair into the gradient found on its own object and redraws it;
 * without a gradient, a valid index changes nothing.
 */
using Korvel.Ui.Gradients;

namespace Korvel.Ui.Colors;

public class GradientSimpleSwitcher : SceneComponent, IGradientSwitcher
{
    public TwoColorData[] data = [];

    private UIGradientSimple? _gradient;

    public void SetBetweenTwo(bool isFirst) => SetColorByIndex(isFirst ? 0 : 1);

    public void SetColorByIndex(int index)
    {
        // The bound is checked before the gradient, so with two pairs index 2 throws even when
        // there is nothing to colour.
        if (index >= data.Length)
            throw new ArgumentOutOfRangeException(MultiStopGradientSwitcher.NoSuchGradient);
        if (_gradient is null)
            return;
        (_gradient.m_color1, _gradient.m_color2) = (data[index].firstColor, data[index].secondColor);
        _gradient.Rebuild();
    }

    protected override void OnCreated() => _gradient = Get<UIGradientSimple>();
}
