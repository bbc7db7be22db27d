using Korvel.Content.People;

namespace Korvel.Content.Quests;

/// <summary>Who speaks in the tutorials' messages: pictures loaded by key when a message shows them.</summary>
public static class TutorialSpeakers
{
    private const string SergeantKey = "tutorial-speaker-sergeant";

    /// <summary>The base's drill sergeant, who shows a new commander around.</summary>
    public static AssetReference Sergeant() => new(SergeantKey);

    /// <summary>The first lesson of a new game has the sergeant speak: his portrait is made on a worker meanwhile.</summary>
    public static void MakeSergeantAhead() =>
        AssetCatalog.MakeAhead(SergeantKey, picture => ((Sprite)picture).ReadAhead());

    public static void Register() => AssetCatalog.Register(SergeantKey, static () => Portraits.Bust(Cast.Sergeant()));
}
