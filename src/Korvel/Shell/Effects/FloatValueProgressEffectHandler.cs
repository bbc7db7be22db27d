namespace Korvel.Shell.Effects;

/// <summary>Sets its renderer's progress to the number the effect was played with.</summary>
public sealed class FloatValueProgressEffectHandler : VisualEffectHandler
{
    public const string Progress = MaterialProperty.Progress;

    private Renderer? _renderer;
    private Material? _propertyBlock;

    public override void OnPlay(object? context)
    {
        if (context is not float value)
            return;
        if (_renderer is null)
        {
            _renderer = Get<Renderer>();
            if (_renderer is null)
                return;
            // This renderer's own copy, so that badges sharing a look do not share a value.
            _propertyBlock = new Material(_renderer.Material);
            _renderer.Material = _propertyBlock;
        }
        _propertyBlock?.SetFloat(Progress, value);
    }
}
