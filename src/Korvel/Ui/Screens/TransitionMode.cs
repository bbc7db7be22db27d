namespace Korvel.Ui.Screens;

/// <summary>How a screen comes or goes. Handlers react only to the modes in their mask.</summary>
[Flags]
public enum TransitionMode
{
    OpenOrClose = 2,
    Next = 4,
    Previous = 8,
    Inner3 = 16,
    Inner4 = 32,
    Store = 64,
    Force = 128,
    Any = 254,
}
