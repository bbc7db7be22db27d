/*
 * Draws an OfflineChangeArgs as a count, a signed change and a skin; any other argument, null
 * included, is drawn as a count of 0 with no change.
 */
using System.Globalization;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.WelcomeBack;

/// <summary>A count with its change: a gain, a loss or nothing, each with its own look.</summary>
public sealed class OfflineChangeElement : UIElement
{
    public SkinSwitcher? _changeSkin;
    public Label? _countText;
    public Label? _changeText;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var args = obj is OfflineChangeArgs given ? given : default;
        // Zero is tested first, so the flag matters only for a real change: 3 with the flag takes
        // skin 0, -3 without it skin 1, and 0 takes skin 2 either way.
        var skin =
            args.Delta == 0 ? 2
            : args.IsPositiveDelta ? 0
            : 1;
        _changeSkin?.ActivateSkin(skin);
        if (_countText is not null)
            _countText.Text = args.Count.ToString(CultureInfo.InvariantCulture);
        if (_changeText is not null)
            _changeText.Text =
                args.Delta > 0
                    ? string.Format(CultureInfo.InvariantCulture, "+{0}", args.Delta)
                    : args.Delta.ToString(CultureInfo.InvariantCulture);
    }
}
