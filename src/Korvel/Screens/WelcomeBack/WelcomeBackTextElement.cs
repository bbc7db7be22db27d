/*
 * Writes combat figures into labels: the base Show asks GetText for the string, and each concrete
 * class picks one number from OfflineFigures.Combat and formats it with Integer.
 * WelcomeBackCombatsOccured also raises one of two events after the text is written. With no
 * offline figures to read, the numbers come from a default value.
 */
using System.Globalization;

namespace Korvel.Screens.WelcomeBack;

/// <summary>One figure of the time away written as a plain integer.</summary>
public abstract class WelcomeBackTextElement : WelcomeBackScreenElement
{
    public Label? _text;

    public override void Show()
    {
        if (_text is not null)
            _text.Text = GetText();
    }

    public abstract string GetText();

    protected static string Integer(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The attacks fought; the layout shows one thing for none and another for some.</summary>
public sealed class WelcomeBackCombatsOccured : WelcomeBackTextElement
{
    public AuthoredEvent _onZero = new();
    public AuthoredEvent _onPositive = new();

    /// <summary>
    /// The events fire even when the label is missing, since only the text is skipped then. No
    /// attacks invoke _onZero, one or more _onPositive.
    /// </summary>
    public override void Show()
    {
        base.Show();
        if (OfflineFigures.Combat.CombatsOccured <= 0)
            _onZero.Invoke();
        else
            _onPositive.Invoke();
    }

    public override string GetText() => Integer(OfflineFigures.Combat.CombatsOccured);
}

public sealed class WelcomeBackEnemiesKilledText : WelcomeBackTextElement
{
    public override string GetText() => Integer(OfflineFigures.Combat.EnemiesKilled);
}

public sealed class WelcomeBackAlliesWounded : WelcomeBackTextElement
{
    public override string GetText() => Integer(OfflineFigures.Combat.AlliesWounded);
}

public sealed class WelcomeBackAlliesLost : WelcomeBackTextElement
{
    public override string GetText() => Integer(OfflineFigures.Combat.AlliesLost);
}
