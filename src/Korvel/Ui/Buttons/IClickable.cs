namespace Korvel.Ui.Buttons;

/// <summary>Something in the UI or the world that can be tapped.</summary>
public interface IClickable
{
    /// <summary>One item per click.</summary>
    Observable<Unit> OnClick();
}
