namespace Korvel.Shell.Effects;

/// <summary>Something shown in the world that its owner shows, hides and finally gives back.</summary>
public interface IDisplayable : IDisposable
{
    IDisplayable Show();
    void Hide();
}

/// <summary>A bar from 0 to 1.</summary>
public interface IBar : IDisplayable
{
    void SetBarValue(float value);
}

/// <summary>A bar with an icon, a line of status and an alert mark.</summary>
public interface IStatusBarWorldEffect : IBar
{
    void SetIcon(Sprite? sprite);
    void SetStatusText(string text);
    void SetAlertActive(bool show);
}

public interface IHeader
{
    void SetHeaderText(string value);
}

public interface IStatusBarWithHeaderWorldEffect : IStatusBarWorldEffect, IHeader;
