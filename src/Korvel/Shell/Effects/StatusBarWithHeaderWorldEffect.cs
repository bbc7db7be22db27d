namespace Korvel.Shell.Effects;

/// <summary>A status bar with a line above it, such as the name of the room being built.</summary>
public class StatusBarWithHeaderWorldEffect : StatusBarWorldEffect, IStatusBarWithHeaderWorldEffect
{
    public Label? _header;

    public void SetHeaderText(string value)
    {
        if (_header is not null)
            _header.Text = value;
    }
}
