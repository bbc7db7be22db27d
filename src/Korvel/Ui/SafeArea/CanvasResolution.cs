namespace Korvel.Ui.SafeArea;

/// <summary>A size in whole layout units.</summary>
public readonly record struct CanvasResolution(int Width, int Height);
