/*
 * Checks a row of image slots that shows one picture per unlocked officer type. The container
 * looks up each requested type in its icon table and puts the sprite into the next slot, counting
 * from the first. The constructor builds the row with two known types and three slots, which sets
 * the limits that the refusal test goes past.
 */
using Korvel.Combat.Officers;
using Korvel.Ui.TextIcons;

namespace Korvel.Tests.Ui.TextIcons;

public class ManagerTypesContainerTests : ScreenTest
{
    private static readonly Sprite Colonel = Sprite.FromDrawing("Colonel", new(4), _ => { });
    private static readonly Sprite Analyst = Sprite.FromDrawing("Analyst", new(4), _ => { });

    private readonly ManagerTypesContainer _row;

    /// <summary>
    /// The table lists Analyst before Colonel, the reverse of the order requested later, so the
    /// result shows that slots follow the request and not the table.
    /// </summary>
    public ManagerTypesContainerTests() =>
        _row = new ManagerTypesContainer
        {
            managerTypeIcons =
            [
                new() { NeedManagerType = ManagerType.Analyst, ManagerIcon = Analyst },
                new() { NeedManagerType = ManagerType.Colonel, ManagerIcon = Colonel },
            ],
            availableManagerSlots = [.. Enumerable.Range(0, 3).Select(i => Slot($"Slot{i}"))],
        };

    [Fact]
    public void The_officers_fill_the_first_slots_in_order_and_the_rest_stay_hidden()
    {
        // Hiding comes first because showing two officers touches only two slots; the third is off
        // thanks to this call.
        _row.HideManagerIconsAtStart();
        _row.ShowUnlockedManagerIcons([ManagerType.Colonel, ManagerType.Analyst]);
        Assert.Equal(
            ["Colonel on", "Analyst on", "- off"],
            _row.availableManagerSlots.Select(slot => $"{slot.Sprite?.Name ?? "-"} {(slot.Enabled ? "on" : "off")}")
        );

        // Nobody to show changes nothing.
        _row.ShowUnlockedManagerIcons([]);
        Assert.Equal(2, _row.availableManagerSlots.Count(slot => slot.Enabled));
    }

    [Fact]
    public void More_officers_than_slots_or_one_without_a_picture_is_refused()
    {
        // Four officers meet three slots, so the fourth has no slot to go to. Repeated types each
        // take a slot of their own.
        Assert.Throws<IndexOutOfRangeException>(() =>
            _row.ShowUnlockedManagerIcons([
                ManagerType.Colonel,
                ManagerType.Colonel,
                ManagerType.Analyst,
                ManagerType.Colonel,
            ])
        );
        // Recruiter has no row in the icon table, and the error message ends with the type so that
        // the gap can be found.
        var missing = Assert.Throws<NullReferenceException>(() =>
            _row.ShowUnlockedManagerIcons([ManagerType.Recruiter])
        );
        Assert.EndsWith("Recruiter", missing.Message);
    }

    private Image Slot(string name) => RectTransform.NewObject(name).Spawn(Root).Add(new Image());
}
