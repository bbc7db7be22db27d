namespace Korvel.Shell.Effects;

/// <summary>On the root of a screen-space effect: plays its handlers and goes back to its source when done.</summary>
public class OverlayEffect : PlayedEffect;
