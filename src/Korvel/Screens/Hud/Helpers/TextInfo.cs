namespace Korvel.Screens.Hud;

/// <summary>A money text and the colour it is drawn in.</summary>
public readonly record struct TextInfo(Color color, string text);
