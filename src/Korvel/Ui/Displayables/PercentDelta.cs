/*
 * Shows a whole-number change with its sign, passing it from the reference through the bound
 * requester to the label.
 */
using System.Globalization;

namespace Korvel.Ui.Displayables;

/// <summary>A change in percent.</summary>
public class PercentDelta(int content) : DisplayableContent<int>(content);

public class PercentDeltaRequester : Requester<PercentDelta>;

public class PercentDeltaReference : ReactiveReference<PercentDelta>;

/// <summary>A signed percentage: +12%, 0%, -5%.</summary>
public class PercentDeltaHandler : RequestedHandler<PercentDelta>
{
    public Label? _text;

    protected override void OnValueSetNotNull(PercentDelta value)
    {
        base.OnValueSetNotNull(value);
        // Only the plus needs adding, since formatting a negative int already writes its minus.
        // The number is not scaled: 12 means twelve percent.
        if (_text is not null)
            _text.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}{1}%",
                value.Content > 0 ? "+" : "",
                value.Content
            );
    }
}
