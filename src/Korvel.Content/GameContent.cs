using Korvel.Content.Analytics;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Quests;
using Korvel.Content.Services;
using Korvel.Content.Shell;

namespace Korvel.Content;

/// <summary>The entry point of all that is authored.</summary>
public static class GameContent
{
    /// <summary>The key of the scene that the game starts in.</summary>
    public const string BootScene = "Boot";

    /// <summary>Fills the asset catalogue. It runs once after every launch; everything is built on demand.</summary>
    public static void Register()
    {
        RoomKinds.Declare();
        LocalizationContent.Register();
        AnalyticsContent.Register();
        Korvel.Content.Offers.LiveOps.LiveOpsContent.Register();
        AudioContent.Register();
        BubbleContent.Register();
        QuestDescriptions.Register();
        TutorialSpeakers.Register();

        ShellContent.Register(BootScene);
        Korvel.Content.Combat.Officers.OfficerLooks.Register();
        foreach (var center in CenterBases.All)
            center.RegisterScene?.Invoke();
    }
}
