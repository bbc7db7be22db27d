namespace Korvel.Shell.Startup;

/// <summary>How many times the application was started on this device, kept in the settings.</summary>
public sealed class SessionsCounter
{
    public const string SessionsKey = "sessions";

    private int sessionNumber = SettingsStore.GetInt(SessionsKey, 0);

    /// <summary>Written to the settings at once.</summary>
    public int SessionNumber
    {
        get => sessionNumber;
        set
        {
            SettingsStore.SetInt(SessionsKey, value);
            sessionNumber = value;
        }
    }

    public bool IsFirstSession => sessionNumber == 1;

    public void Increment() => SessionNumber += 1;
}
