using Korvel.Content.Icons;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Ui;

/// <summary>The slate panel of a screen: a header with a title and perhaps a close button, over a column.</summary>
public static class Panels
{
    /// <summary>A height that makes a panel as tall as the window lets it be.</summary>
    public const float Tall = float.MaxValue;

    /// <param name="height">0 fits the content; otherwise the body needs a child that fills the height, such as a list.</param>
    public static PanelFit Framed(SceneComponent? header, bool docked, float height, params SceneComponent?[] body)
    {
        var shadow = Shape(Color.Black.WithAlpha(0.4f), Theme.PanelRadius)
            .Named("Shadow")
            .Stretched(new(-18, -6, -18, -30));
        shadow.Softness = 30;
        var plate = Shape(Theme.Panel, Theme.PanelRadius).Named("Plate").Stretched();
        plate.RaycastTarget = true;
        var content = Column(body).Padded(Theme.Margin).Named("Body").FillingHeight();
        var panel = Column(shadow, plate, header, content)
            .Spaced(0)
            .Named("Panel")
            .Fitted(width: false, height: height == 0);
        return panel.With(new PanelFit { docked = docked, height = height });
    }

    /// <summary>The title fills the room between the icon and whatever trails it.</summary>
    public static HorizontalLayout Header(Image? icon, Label title, params SceneComponent?[] trailing)
    {
        var squareFoot = Shape(Theme.Raised, 0).Stretched(new(0, Theme.HeaderHeight / 2, 0, 0));
        return Row([squareFoot, icon, title.Filling(), .. trailing])
            .On(Theme.Raised, Theme.PanelRadius)
            .Padded(new(Theme.Margin, 0, Theme.Gap, 0))
            .Height(Theme.HeaderHeight)
            .Named("Header");
    }

    public static Button CloseButton() => Buttons.IconButton(Icon.Close, Theme.Danger, 102).Named("Close");

    /// <summary>Darkens what lies behind a dialog, and keeps the pointer from it.</summary>
    public static Image Veil() => Node("Veil").With(new Image { Color = Theme.Veil }).Stretched(-Theme.HudClearance);
}
