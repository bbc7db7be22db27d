namespace Korvel.Platform.Analytics;

/// <summary>The social platform's app-events service.</summary>
public interface ISocialPlatformService
{
    bool IsInitialized { get; }

    /// <summary>Initialises, and calls back exactly once, on failure too.</summary>
    void Initialize(Action callback);

    void SetDataProcessingOptions(IReadOnlyList<string> options);

    /// <summary>Reports one activation of the app.</summary>
    void Activate();

    void AppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object> parameters);
}
