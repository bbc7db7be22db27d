using static Korvel.Quests.Tutorials.AuxiliaryTutorialType;

namespace Korvel.Quests.Tutorials;

/// <summary>The tutorials that a new game, or an older save, counts as already seen. A fresh array on every call.</summary>
public static class TutorialTypeExtensions
{
    public static AuxiliaryTutorialType[] NewGameOneShots() =>
        [
            C0Chapter10,
            C0Chapter20,
            C0Chapter30,
            C0Chapter40,
            C0Chapter50,
            C1_Welcome,
            C1_Cards,
            C1_Barracks,
            С1_Welcome_Short,
        ];

    public static AuxiliaryTutorialType[] NextGenOneShots() =>
        [
            v16_welcome,
            NextGenSafe,
            NextGenCards,
            NextGenTransport,
            NextGenTrainings,
            NextGenDesertion,
            NextGenRelocation,
        ];

    public static AuxiliaryTutorialType[] V16_OneShots() =>
        [v16_welcome, v16_recruit_ranked_up, v16_missions, v16_infirmary];
}
