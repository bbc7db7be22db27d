namespace Korvel.Platform.Cloud;

/// <summary>An opened saved game: its name and what the slot holds.</summary>
public sealed record SavedGameMetadata(string Name, TimeSpan TotalTimePlayed, string Description);

/// <summary>The store's saved-games service: sign-in and named slots. Every call answers exactly once.</summary>
public interface ISavedGamesService
{
    public const int SignInSuccess = 0;
    public const int SignInInternalError = 1;
    public const int SignInCanceled = 2;

    public const int Success = 1;
    public const int TimeoutError = -1;
    public const int InternalError = -2;
    public const int AuthenticationError = -3;
    public const int BadInputError = -4;

    bool IsSignedIn { get; }

    void Activate();

    void SignIn(bool manually, Action<int> callback);

    /// <summary>Opens a slot, keeping the version with the longest play time; a missing slot opens empty.</summary>
    void Open(string name, Action<int, SavedGameMetadata?> callback);

    void Commit(SavedGameMetadata game, TimeSpan played, string description, byte[] data, Action<int> callback);

    void Read(SavedGameMetadata game, Action<int, byte[]?> callback);

    void Delete(SavedGameMetadata game);
}
