using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Ui.Playables;
using static Korvel.Content.Ui.UiKit;
using Stat = Korvel.Agents.Stats.Stat;
using StatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The stat-change popups from the kit: a column of signed amounts, frozen just after each started, beside a row of
/// up and down signs centred on its start point, as they rise over a recruit.
/// </summary>
internal sealed class StatPopupsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.StartTexts();
        // Popups take their stat icons from the UI helper, which the project scene holds in the game.
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());

        var column = Column().Spaced(Theme.Gap).Aligned(Alignment.Center).Named("Column");
        var changes = new StatChange[] { new(Stat.Food, 40, 52), new(Stat.Joy, 60, 57.4f), new(Stat.MaxHp, 80, 80.4f) };
        var amounts = changes.Select(_ => WidgetKit.StatPopup()).ToList();
        foreach (var popup in amounts)
            column.SceneObject.AddChild(popup.SceneObject);

        var start = RectTransform.NewObject("Start").RectTransform;
        start.Size = new(20, 20);
        var row = start.SceneObject.Add(
            new StatChangedEffectPlayer
            {
                _statChangedEffectPrefab = WidgetKit.StatSignPopup(),
                _effectsStartPoint = start,
            }
        );

        var sheet = GallerySheet.Of(
            Quiet("Stat changes in a column: +12, -3 and +0"),
            column,
            Quiet("Signs in a row: food up, joy down, health up"),
            Row(start).Aligned(Alignment.Center).Height(160)
        );
        Widgets.ScreenCanvas().Holding(sheet);
        studio.Advance(0.1);

        for (var i = 0; i < amounts.Count; i++)
        {
            amounts[i].OnStatChanged(changes[i]);
            amounts[i].Play();
        }
        row.PlayStatChangedEffect(changes);
        studio.Advance(0.3);
        studio.Save();
    }
}
