using Korvel.Content.Economy.Cards;
using Korvel.Content.People;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// Each character card's member beside an ordinary member of his guild, so that the two can be told apart; then their
/// card pictures and portraits.
/// </summary>
internal sealed class CardMembersPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var members = CharacterCards.Costumes.Select(member => member.Costume).ToList();
        Costume[] ordinary = [Cast.Sergeant(), Cast.Engineer(), Cast.Mechanic(), Cast.Sentinel()];
        var pairs = ordinary.Zip(members).SelectMany(pair => new[] { pair.First, pair.Second }).ToList();
        var figures = studio.Grid(
            pairs.Select(costume => Facing(costume.Build(), 200)),
            8.5f,
            Screen.Aspect >= 1 ? 8 : 4
        );
        studio.Advance(0.5);
        studio.Save("lineup");
        figures.ForEach(figure => figure.DestroyNow());
        studio.SaveSheet(
            members.Select(costume => Portraits.FullLength(costume, Chores.StandAtAttention)),
            240,
            4,
            "cards"
        );
        studio.SaveSheet(members.Select(costume => Portraits.Bust(costume)), 160, 4, "portraits");
    }

    private static SceneObject Facing(Figure figure, float yaw)
    {
        figure.Root.Transform.LocalEulerAngles = new(0, yaw, 0);
        return figure.Root;
    }
}
