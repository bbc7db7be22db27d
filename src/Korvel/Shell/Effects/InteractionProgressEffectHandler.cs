/*
 * OnPlay starts a timer from a float context, OnUpdate writes the elapsed share to the material,
 * and when time is up Dispose stops the timer and disposes the effect in source.
 */
namespace Korvel.Shell.Effects;

/// <summary>Fills its renderer over the seconds the effect was played with, then releases the whole effect.</summary>
public sealed class InteractionProgressEffectHandler : VisualEffectHandler, IDisposable
{
    public const string Progress = MaterialProperty.Progress;

    public WorldEffect? source;

    private Renderer? _renderer;
    private Material? _propertyBlock;
    private float _duration;
    private float _elapsedTime;
    private bool _isPlaying;

    public override void OnPlay(object? context)
    {
        if (context is not float seconds)
            return;
        _duration = seconds;
        _renderer = Get<Renderer>();
        if (_renderer is not null)
        {
            // A copy keeps this progress off other renderers using the same material.
            _propertyBlock = new Material(_renderer.Material);
            _renderer.Material = _propertyBlock;
        }
        _elapsedTime = 0f;
        _isPlaying = true;
    }

    public void Dispose()
    {
        _isPlaying = false;
        source?.Dispose();
    }

    protected override void OnUpdate()
    {
        if (!_isPlaying)
            return;
        _elapsedTime += Time.DeltaTime;
        // A duration of zero or less ends here, before the division. With 4 seconds, 1 elapsed
        // writes 0.25, while reaching 4 releases without writing 1.
        if (_duration <= _elapsedTime)
        {
            Dispose();
            return;
        }
        _propertyBlock?.SetFloat(Progress, _elapsedTime / _duration);
    }
}
