/*
 * Keeps a label in step with a property through one subscription at a time. Show replaces the
 * subscription, each value passes through the subclass's Format to the label, and Hide or
 * destruction ends it.
 */
using System.Globalization;

namespace Korvel.Ui.Displayables;

/// <summary>Writes each value of a changing property into a text, until hidden.</summary>
public abstract class ReactiveValueDisplay<T> : SceneComponent
{
    public Label? _text;

    private IDisposable? _sub;

    public void Show(ReadOnlyReactiveProperty<T> property)
    {
        // Dropping the old subscription first keeps two properties from writing to the same label.
        _sub?.Dispose();
        // Subscribing delivers the current value at once, so the label need not wait for a change.
        _sub = property.Subscribe(this, static (value, self) => self.Write(value));
    }

    /// <summary>
    /// The label keeps its last text, and a second call finds null and does nothing.
    /// </summary>
    public void Hide()
    {
        _sub?.Dispose();
        _sub = null;
    }

    protected abstract string Format(T value);

    protected override void OnDestroyed() => Hide();

    private void Write(T value)
    {
        if (_text is not null)
            _text.Text = Format(value);
    }
}

public class ReactiveByteDisplay : ReactiveValueDisplay<byte>
{
    protected override string Format(byte value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Whole units, cut toward zero: 3.9 is 3, -2.7 is -2.</summary>
public class ReactiveFloatDisplay : ReactiveValueDisplay<float>
{
    protected override string Format(float value) => ((long)value).ToString(CultureInfo.InvariantCulture);
}

public class ReactiveStringDisplay : ReactiveValueDisplay<string>
{
    protected override string Format(string value) => value;
}
