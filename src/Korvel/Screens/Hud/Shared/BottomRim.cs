/*
 * Sets only the height of the rim from the row count when shown, keeping its width.
 */
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

public readonly record struct BottomRimData(int Rows, bool ExtraMode);

/// <summary>A background rim as tall as its rows of content need, up to a cap.</summary>
public sealed class BottomRim : UIElement<BottomRimData>
{
    public RectTransform? rimTransform;
    public int minHeight = 355;
    public int rowHeight = 145;
    public int rowPadding = 5;
    public int bottomOffset = 20;
    public int maxRowThreshold = 3;
    public int maxHeight;
    public bool enableExtraMode;
    public int extraModeDelta;

    protected override void OnShow(BottomRimData data)
    {
        if (rimTransform is not null)
            rimTransform.Size = new(rimTransform.Size.X, Height(data.Rows, data.ExtraMode));
    }

    /// <summary>
    /// Padding counts the gaps between rows. With the default sizes, 2 rows without extra mode give
    /// 355 + 290 + 5 + 20 = 670, cut to maxHeight if that is lower; 4 rows exceed the threshold of
    /// 3 and take maxHeight outright.
    /// </summary>
    public int Height(int rows, bool extraMode) =>
        rows > maxRowThreshold
            ? maxHeight
            : Math.Min(
                maxHeight,
                minHeight + rows * rowHeight + rowPadding * (rows - 1) + bottomOffset + (extraMode ? extraModeDelta : 0)
            );
}
