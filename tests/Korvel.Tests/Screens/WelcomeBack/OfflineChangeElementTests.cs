/*
 * Checks how an element words a count and its change: Show writes both numbers and picks a skin,
 * whose colour reactor tints the change label. The two texts and that colour are compared
 * together.
 */
using Korvel.Screens.WelcomeBack;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Tests.Screens.WelcomeBack;

public sealed class OfflineChangeElementTests : EngineTest
{
    /// <summary>
    /// The look column of the test data indexes this array: 0 for a gain, 1 for a loss, 2 for no
    /// change.
    /// </summary>
    private static readonly Color[] Looks = [Color.Hex("#00FF00"), Color.Hex("#FF0000"), Color.Hex("#808080")];

    /// <summary>
    /// The positive flag does not decide alone: a delta of 0 with the flag set still reads "0",
    /// without a plus, and takes look 2.
    /// </summary>
    [Theory]
    [InlineData(8, -2, false, "8", "-2", 1)]
    [InlineData(2, 0, false, "2", "0", 2)]
    [InlineData(1, 1, true, "1", "+1", 0)]
    [InlineData(3, 0, true, "3", "0", 2)]
    public void A_change_reads_its_sign_and_takes_the_look_of_a_gain_a_loss_or_none(
        int count,
        int delta,
        bool positive,
        string countText,
        string changeText,
        int look
    )
    {
        var root = RectTransform.NewObject("Change").Spawn();
        var countLabel = RectTransform.NewObject("Count").Add(new Label());
        var changeLabel = RectTransform.NewObject("Delta").Add(new Label());
        var skin = root.Add(new SkinSwitcher());
        skin.reactors = [root.Add(new ColorSkinReactor { graphic = changeLabel, colors = Looks })];
        var element = root.Add(
            new OfflineChangeElement
            {
                _changeSkin = skin,
                _countText = countLabel,
                _changeText = changeLabel,
            }
        );

        element.Show(new OfflineChangeArgs(count, delta, positive), TransitionMode.OpenOrClose);

        Assert.Equal((countText, changeText, Looks[look]), (countLabel.Text, changeLabel.Text, changeLabel.Color));
    }
}
