/*
 * Carries a text to a label, from the reference that publishes it through the requester bound
 * there to the handler.
 */
namespace Korvel.Ui.Displayables;

/// <summary>A record's longer text.</summary>
public class Description(string content) : DisplayableContent<string>(content);

public class DescriptionRequester : Requester<Description>;

public class DescriptionReference : ReactiveReference<Description>;

public class DescriptionHandler : RequestedHandler<Description>
{
    public Label? _text;

    protected override void OnValueSetNotNull(Description value)
    {
        base.OnValueSetNotNull(value);
        // The text is written as it stands; a null Description does not come here, so the old text
        // remains.
        if (_text is not null)
            _text.Text = value.Content;
    }
}
