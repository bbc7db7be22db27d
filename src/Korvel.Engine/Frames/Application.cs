namespace Korvel.Engine.Frames;

/// <summary>What only the host can do for the game.</summary>
public interface IHostShell
{
    string Clipboard { get; set; }

    void OpenLink(Uri link);
}

/// <summary>The running program as the game sees it: its folder, its focus and its end.</summary>
public static class Application
{
    private static Signal<bool> _focusChanged = new();
    private static Signal<Unit> _quitting = new();

    public static string DataPath => EngineLoop.Options.DataPath;
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);
    public static bool IsFocused { get; private set; } = true;
    public static bool HasQuit { get; private set; }

    /// <summary>The host reads this after each frame, and then quits the engine.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Set by a host with a window.</summary>
    public static IHostShell Shell { get; set; } = new WindowlessShell();

    /// <summary>Whether the services that the game uses can be reached. The local ones always can.</summary>
    public static bool IsReachable { get; set; } = true;

    /// <summary>A two-letter code such as "en".</summary>
    public static string DeviceLanguage { get; set; } = "en";

    /// <summary>False when the window is minimised, true when it is restored.</summary>
    public static Observable<bool> FocusChanged => _focusChanged;

    /// <summary>Fires once, before anything is torn down.</summary>
    public static Observable<Unit> Quitting => _quitting;

    public static string Clipboard
    {
        get => Shell.Clipboard;
        set => Shell.Clipboard = value;
    }

    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>Opens a web or mail address in the player's own program, and refuses anything else.</summary>
    public static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "https" or "http" or "mailto")
            Shell.OpenLink(link);
        else
            Log.Warning($"'{address}' is not a link that can be opened.");
    }

    internal static void ChangeFocus(bool focused)
    {
        if (IsFocused == focused || HasQuit)
            return;
        IsFocused = focused;
        _focusChanged.OnNext(focused);
    }

    internal static void RaiseQuit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        _quitting.OnNext(Unit.Default);
    }

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset()
    {
        (_focusChanged, _quitting, Shell) = (new(), new(), new WindowlessShell());
        (IsFocused, IsReachable, HasQuit, IsQuitRequested) = (true, true, false, false);
        DeviceLanguage = Environment.GetEnvironmentVariable("LANG") is [var a, var b, '_', ..] ? $"{a}{b}" : "en";
    }

    private sealed class WindowlessShell : IHostShell
    {
        public string Clipboard { get; set; } = "";

        public void OpenLink(Uri link) => Log.Info($"Without a window, {link} was not opened.");
    }
}
