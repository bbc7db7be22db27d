using Korvel.Shell.Errors;

namespace Korvel.Screens.Hud;

/// <summary>What the technical-message screen is shown for, and what its retry button does.</summary>
public sealed class TechMessageContext(TechScreenMode mode, Action? onRetry)
{
    public readonly TechScreenMode mode = mode;

    /// <summary>Called after the screen hides on the first press of retry; may be none.</summary>
    public readonly Action? onRetry = onRetry;
}
