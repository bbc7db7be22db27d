namespace Korvel.Platform.Online;

/// <summary>The online-services SDK, started once under an environment name.</summary>
public interface IOnlineServices
{
    /// <summary>Completes once the services are up, or fails with the reason.</summary>
    Task InitializeAsync(string environment);
}

/// <summary>Starts at the next frame; <see cref="Fails"/> makes the start fail.</summary>
public sealed class LocalOnlineServices : IOnlineServices
{
    public bool Fails { get; set; }

    public string? Environment { get; private set; }

    public async Task InitializeAsync(string environment)
    {
        await Wait.NextFrame();
        if (Fails)
            throw new InvalidOperationException("The online services did not answer.");
        Environment = environment;
    }
}
