/*
 * Puts one of the authored gradients on the effect found on its own object; without an effect, a
 * valid index changes nothing.
 */
namespace Korvel.Ui.Colors;

public class MultiStopGradientSwitcher : SceneComponent, IGradientSwitcher
{
    internal const string NoSuchGradient = "index массиве нет такого градиента";

    public Gradient[] gradientsInstances = [];

    private GradientEffect? _multiStopGradient;

    public void SetBetweenTwo(bool isFirst) => SetColorByIndex(isFirst ? 0 : 1);

    public void SetColorByIndex(int index)
    {
        // With three gradients, index 3 throws whether or not an effect was found.
        if (index >= gradientsInstances.Length)
            throw new ArgumentOutOfRangeException(NoSuchGradient);
        if (_multiStopGradient is not null)
            _multiStopGradient.Gradient = gradientsInstances[index];
    }

    protected override void OnCreated() => _multiStopGradient = Get<GradientEffect>();
}
