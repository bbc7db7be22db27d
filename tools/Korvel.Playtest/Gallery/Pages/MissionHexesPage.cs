/*
 * Lays the mission map's tiles out in a grid and puts each into one fixed state. A table of looks
 * drives the mission hexes: for each entry Show builds settings and a status, wraps them in a
 * mission and hands that to the hex with the same index. The two locations are filled in
 * afterwards from settings of their own, and the empty tile gets no data. Tiles are placed on the
 * canvas before they are initialized, and each is shown only after its data is set.
 */
using Korvel.Agents.Stats;
using Korvel.Combat.MissionMaps;
using Korvel.Combat.Missions;
using Korvel.Content.Screens.Agents;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using static Korvel.Content.Ui.UiKit;
using MissionSettings = Korvel.Combat.MissionMaps.MissionSettings;
using MissionStatus = Korvel.Combat.MissionMaps.MissionStatus;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The tiles of the mission map in every look, chosen by the hexes' own rule: closed, closed and special, open at 0 and
/// half way, at the goal, paid in cash, gold and a card; then the two locations, selected, and an empty border tile.
/// </summary>
internal sealed class MissionHexesPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.StartTexts();
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());

        (bool Open, float Progress, bool Taken, bool Special, MissionRewardType Reward, Stat Stat)[] looks =
        [
            (false, 0, false, false, MissionRewardType.Cash, Stat.Power),
            (false, 0, false, true, MissionRewardType.Gold, Stat.Power),
            (true, 0, false, false, MissionRewardType.Cash, Stat.Power),
            (true, 12, false, false, MissionRewardType.Gold, Stat.Speed),
            (true, 25, false, false, MissionRewardType.Cash, Stat.Perception),
            (true, 25, true, false, MissionRewardType.Cash, Stat.MaxHp),
            (true, 25, true, false, MissionRewardType.Gold, Stat.Power),
            (true, 25, true, false, MissionRewardType.Card, Stat.Power),
        ];
        var hexes = looks.Select(_ => MissionHexLayout.Mission()).ToArray();
        var start = MissionHexLayout.Location("Start", Theme.Confirm.WithAlpha(0.9f));
        var finish = MissionHexLayout.Location("Finish", Color.Hex("#8A6D4B"));
        var empty = MissionHexLayout.Empty();
        // The order here is the order of the cells: with four columns, the eight missions fill two
        // rows and the start, finish and empty tiles begin a third.
        SceneComponent[] tiles = [.. hexes, start, finish, empty];
        foreach (var tile in tiles)
        {
            // The tiles sit in a grid here, not at the map's lower left corner.
            var rect = tile.SceneObject.RectTransform;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0.5f), new(0.5f), new(0.5f));
        }
        var sheet = Grid(new(MissionHexLayout.Width + Theme.Gap, MissionHexLayout.Height + Theme.Gap), 4, tiles)
            .Padded(Theme.Margin)
            .On(Color.Hex("#1B2230"), Theme.PanelRadius)
            .Fitted()
            .Pinned(Alignment.Center);
        Widgets.ScreenCanvas().Holding(sheet);

        var controller = new MissionMapController();
        for (var i = 0; i < looks.Length; i++)
        {
            var look = looks[i];
            // Amount and income are the same for each look, so among the rewards only the type
            // differs between tiles.
            var settings = new MissionSettings
            {
                Position = new(i, 0),
                IsSpecial = look.Special,
                MissionGoal = new() { Stat = look.Stat, Goal = 25 },
                MissionReward = new()
                {
                    RewardType = look.Reward,
                    CurrencyAmount = 300,
                    Income = 20,
                },
            };
            // The goal of 25 is given both here and in the settings, and the table's progress
            // values are measured against it: 12 of 25 is 48 percent, the half-way look, and 25 is
            // the goal reached. Change them together.
            var status = new MissionStatus(settings.Position, 25) { IsRewardTaken = look.Taken };
            status.Progress.Value = look.Progress;
            hexes[i].Initialize(new Mission(settings, status, controller));
            // Set between Initialize and Show, so the hex has its mission and its neighbour flag
            // before it is asked to show itself.
            hexes[i].HasFinishedNeighbour = look.Open;
            hexes[i].Show();
        }
        // The locations use row 1 of the map, while the missions take (0, 0) to (7, 0), so no two
        // of these tiles claim the same position.
        start.Initialize(
            new LocationSettings
            {
                Position = new(0, 1),
                Icon = Korvel.Services.Sprites.SpriteSource.FromSprite(Korvel.Content.Icons.Icon.Base),
                IsRealCenter = true,
            },
            isCurrentCenter: true
        );
        start.Show();
        start.Select();
        finish.Initialize(
            new LocationSettings
            {
                Position = new(1, 1),
                Icon = Korvel.Services.Sprites.SpriteSource.FromSprite(Korvel.Content.Icons.Icon.Flag),
            },
            isCurrentCenter: false
        );
        finish.Show();
        studio.Advance(0.5);
    }
}
