/*
 * Carries a whole number to a label: the reference publishes it, the requester binds to that
 * reference, and the handler writes it.
 */
using System.Globalization;

namespace Korvel.Ui.Displayables;

/// <summary>How many.</summary>
public class Amount(int content) : DisplayableContent<int>(content);

public class AmountRequester : Requester<Amount>;

public class AmountReference : ReactiveReference<Amount>;

/// <summary>Plain digits, without group separators.</summary>
public class AmountHandler : RequestedHandler<Amount>
{
    public Label? _text;

    protected override void OnValueSetNotNull(Amount value)
    {
        base.OnValueSetNotNull(value);
        // Only non-null amounts reach this method; on null the label keeps its last digits.
        if (_text is not null)
            _text.Text = value.Content.ToString(CultureInfo.InvariantCulture);
    }
}
