namespace Korvel.Services.Utility;

/// <summary>The fixed class identifiers of the tagged binary format. Stored files hold these numbers: never renumber.</summary>
public enum ClassID
{
    SerializationContext = -900,
    Entity = -899,
    BattlePassController = -898,
    BattlePassStatus = -897,
    IntQuestController = -896,
    IntQuestCommonStatus = -895,
    BigNumberQuestController = -894,
    BigNumberQuestCommonStatus = -893,
    QuestsController = -892,
    QuestsStatus = -891,
    PeriodicQuestsController = -890,
    PeriodicQuestsStatus = -889,
    CurrencyItemController = -888,
    BattlePassPointsItemController = -887,
    ItemContainerController = -886,
    InAppReviewController = -885,
    InAppReviewStatus = -884,
}
