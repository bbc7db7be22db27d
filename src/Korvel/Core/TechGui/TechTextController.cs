namespace Korvel.Core.TechGui;

/// <summary>A line of text, set once or kept up with a stream of texts.</summary>
public sealed class TechTextController : BaseTechController
{
    public Label? _text;

    private IDisposable? _source;

    public string Text
    {
        get => _text?.Text ?? "";
        set
        {
            if (_text is not null)
                _text.Text = value;
        }
    }

    /// <summary>Ends the previous binding and shows each text that the stream brings.</summary>
    public void SetContentSource(Observable<string> source)
    {
        _source?.Dispose();
        _source = source.Subscribe(this, static (text, widget) => widget.Text = text);
    }

    protected override void OnDestroyed()
    {
        _source?.Dispose();
        _source = null;
    }
}
