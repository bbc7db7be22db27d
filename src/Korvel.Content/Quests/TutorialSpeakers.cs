using Korvel.Content.People;

namespace Korvel.Content.Quests;

/// <summary>Who speaks in the tutorials' messages: pictures loaded by key when a message shows them.</summary>
public static class TutorialSpeakers
{
    private const string SergeantKey = "tutorial-speaker-sergeant";

    /// <summary>The base's drill sergeant, who shows a new commander around.</summary>
    public static AssetReference Sergeant() => new(SergeantKey);

    public static void Register() => AssetCatalog.Register(SergeantKey, static () => Portraits.Bust(Cast.Sergeant()));
}
