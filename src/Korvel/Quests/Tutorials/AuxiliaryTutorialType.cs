namespace Korvel.Quests.Tutorials;

/// <summary>
/// The identity of a tutorial, saved in the tutorial status and in scenario infos, so values never change. Names are
/// reported to analytics as they stand.
/// </summary>
public enum AuxiliaryTutorialType : byte
{
    None = 0,
    C0Chapter10 = 10,
    C0Chapter20 = 20,
    C0Chapter30 = 30,
    C0Chapter40 = 40,
    C0Chapter50 = 50,
    C0DesertionFirst = 100,
    C0DesertionSecondAndOnwards = 101,
    C0PullUpsWarning = 102,
    C0AllTrainingsBuiltWarning = 103,
    C1_Welcome = 110,
    C1_Cards = 111,
    C1_Barracks = 112,

    /// <summary>Begins with the Cyrillic capital Es; saves and analytics know it by this name.</summary>
    С1_Welcome_Short = 130,
    C1_Tech_TrainingFacilityBuilt = 131,
    C1_Tech_RecruitRankUp = 132,
    C1_Tech_TransportSent = 133,
    C1_Tech_MissionsCompleted = 134,
    C1_SecondMissionCompleted = 135,
    C1_FirstCombatStarted = 136,
    C1_FirstCombatAlarm = 137,
    C1_ThirdMissionCompleted = 138,
    AllMissionsAreFinished = 150,
    v16_welcome = 151,
    NextGenSafe = 152,
    NextGenCards = 153,
    NextGenTransport = 154,
    NextGenTrainings = 155,
    NextGenDesertion = 156,
    NextGenRelocation = 157,
    v16_recruit_ranked_up = 158,
    v16_missions = 159,
    v16_infirmary = 160,
    v18_towers = 161,
    interstitial = 162,
}
