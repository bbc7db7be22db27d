namespace Korvel.Core.TechGui;

/// <summary>A box in a scroll view: its inner root is the view's content.</summary>
public sealed class TechScrollBoxController : TechBoxController;
