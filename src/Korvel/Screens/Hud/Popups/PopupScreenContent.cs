using Korvel.Services.Sprites;

namespace Korvel.Screens.Hud;

/// <summary>What the popup says, who says it (no picture when null), and how it is placed.</summary>
public readonly record struct PopupScreenContent(string Text, SpriteSource? Source, PopupSettings Settings);
