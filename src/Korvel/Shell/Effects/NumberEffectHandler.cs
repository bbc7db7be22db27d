using System.Globalization;

namespace Korvel.Shell.Effects;

/// <summary>Writes a count on a badge over a thing as it changes, and hides the badge at zero unless told to show it.</summary>
public sealed class NumberEffectHandler : VisualEffectHandler
{
    public Label? numberText;
    public Canvas? _canvas;

    private IDisposable? _sub;
    private NumberEffectSettings _settings;

    /// <summary>What a number badge shows: a count that it follows, and whether a zero is shown.</summary>
    public readonly record struct NumberEffectSettings(bool showZero, ReadOnlyReactiveProperty<int> value);

    /// <summary>The current count arrives at once.</summary>
    public override void OnPlay(object? context)
    {
        if (context is not NumberEffectSettings settings)
            return;
        _settings = settings;
        _sub?.Dispose();
        _sub = settings.value.Subscribe(this, static (count, handler) => handler.Write(count));
    }

    protected override void OnDisabled()
    {
        _sub?.Dispose();
        _sub = null;
    }

    private void Write(int count)
    {
        var shown = count != 0 || _settings.showZero;
        if (_canvas is not null)
            _canvas.Enabled = shown;
        if (shown && numberText is not null)
            numberText.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
