namespace Korvel.Core.TechGui;

/// <summary>
/// A tool widget's size. A relative part is a share of the parent's absolute size, so a widget with one needs a parent;
/// an absolute part is in UI units.
/// </summary>
public struct TechControllerSize
{
    public bool _isVerticalSizeRelative;
    public bool _isHorizontalSizeRelative;
    public float X;
    public float Y;

    public readonly bool IsHorizontalAbsolute => !_isHorizontalSizeRelative;

    public readonly bool IsVerticalAbsolute => !_isVerticalSizeRelative;

    public readonly bool IsHorizontalRelative => _isHorizontalSizeRelative;

    public readonly bool IsVerticalRelative => _isVerticalSizeRelative;

    public void SetRelativeSize(float x, float y)
    {
        SetHorizontalRelativeSize(x);
        SetVerticalRelativeSize(y);
    }

    public void SetAbsoluteSize(float x, float y)
    {
        SetHorizontalAbsoluteSize(x);
        SetVerticalAbsoluteSize(y);
    }

    public void SetHorizontalRelativeSize(float x) => (_isHorizontalSizeRelative, X) = (true, x);

    public void SetHorizontalAbsoluteSize(float x) => (_isHorizontalSizeRelative, X) = (false, x);

    public void SetVerticalRelativeSize(float y) => (_isVerticalSizeRelative, Y) = (true, y);

    public void SetVerticalAbsoluteSize(float y) => (_isVerticalSizeRelative, Y) = (false, y);
}
