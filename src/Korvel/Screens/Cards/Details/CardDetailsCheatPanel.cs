/*
 * Binds three buttons to the card being shown, adding 1, 5 or GetShardsMax shards through the
 * cards controller, and unbinds them when hidden.
 */
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>A developer's buttons that add shards to the card shown; it switches itself off, so players never see it.</summary>
public sealed class CardDetailsCheatPanel : UIElement<CardInfo>
{
    public Button? addOneShardBtn;
    public Button? addFiveShardBtn;
    public Button? addMaxShardBtn;

    public static void AddShards(CardInfo cardInfo, int shardsAmount) =>
        Game.CardsController.AddShards(cardInfo.ID, shardsAmount);

    protected override void OnShow(CardInfo cardInfo)
    {
        addOneShardBtn?.OnClick.AddListener(() => AddShards(cardInfo, 1));
        addFiveShardBtn?.OnClick.AddListener(() => AddShards(cardInfo, 5));
        // GetShardsMax is read at each tap, not when the panel is shown.
        addMaxShardBtn?.OnClick.AddListener(() => AddShards(cardInfo, cardInfo.LevelData.GetShardsMax()));
        SceneObject.SetActive(false);
    }

    protected override void OnHide(TransitionMode mode)
    {
        // The listeners hold the card they were made for; left in place, they would go on
        // crediting it after another card is shown.
        addOneShardBtn?.OnClick.RemoveAllListeners();
        addFiveShardBtn?.OnClick.RemoveAllListeners();
        addMaxShardBtn?.OnClick.RemoveAllListeners();
    }
}
