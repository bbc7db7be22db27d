namespace Korvel.Ui.Displayables;

/// <summary>A record's name.</summary>
public class Title(string content) : DisplayableContent<string>(content);

public class TitleRequester : Requester<Title>;

public class TitleReference : ReactiveReference<Title>;

/// <summary>Shows a title; no title switches the text off, keeping its old words.</summary>
public class TitleHandler : RequestedHandler<Title>
{
    public Label? _text;

    protected override void OnValueSetNotNull(Title value)
    {
        base.OnValueSetNotNull(value);
        if (_text is null)
            return;
        _text.Enabled = true;
        _text.Text = value.Content;
    }

    protected override void OnValueSetNull(Title? value)
    {
        base.OnValueSetNull(value);
        if (_text is not null)
            _text.Enabled = false;
    }
}
