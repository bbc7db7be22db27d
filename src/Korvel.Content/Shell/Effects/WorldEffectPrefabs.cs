using Korvel.Bases.Facilities;
using Korvel.Content.Effects;
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Content.Ui.AgentPanels;
using Korvel.Services.Sources;
using Korvel.Shell.Effects;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Shell.Effects;

/// <summary>The pooled templates of the base's world effects, and the effect manager's catalogue made from them.</summary>
public static class WorldEffectPrefabs
{
    public const string BarWithHeaderName = "BarWithHeaderEffect";
    public const string BarName = "BarEffect";
    public const string NumberIndicatorName = "NumberIndicatorEffect";
    public const string FacilityDeactivatedName = "FacilityDeactivatedEffect";
    public const string TowerHealthName = "TowerHealthEffect";
    public const string FacilityUpgradeName = "FacilityUpgradeEffect";
    public const string CurrencyMagnetName = "CurrencyMagnetEffect";
    public const string FinishedTrainingName = "RecruitFinishedTrainingEffect";
    public const string LevelUpName = "RecruitLevelUpEffect";
    public const string PointerArrowName = "PointerArrowEffect";

    /// <summary>Over every screen, under the popups.</summary>
    private const int CoinsSortingOrder = 30;

    /// <summary>Seconds: the coins' wait, the latest one's own wait and a flight across the widest screen.</summary>
    private const float CoinsSeconds = 3.5f;

    /// <summary>World units above a recruit's feet where his training effects burst: about his chest.</summary>
    private const float RecruitChest = 4.5f;

    /// <summary>World units for one unit of the switched-off badge's canvas: about a recruit's head across.</summary>
    private const float BadgeScale = 0.05f;

    /// <summary>World units for one unit of the pointer's canvas: its arrow stands about a recruit's height.</summary>
    private const float PointerScale = 0.03f;

    /// <summary>World units above its target where the arrow's tip points: clear of the panel over a recruit's head.</summary>
    private const float PointerHeight = 9.5f;

    /// <summary>World units for one unit of the bar's canvas: the bar spans about a room, readable from the usual zoom.</summary>
    private const float BarScale = 0.06f;

    private const float BarWidth = 560;

    public static IEnumerable<SceneObject> Templates() =>
        [
            BarWithHeader(),
            Bar(),
            NumberIndicator(),
            FacilityDeactivated(),
            TowerHealth(),
            FacilityUpgrade(),
            CurrencyMagnet(),
            RecruitFinishedTraining(),
            RecruitLevelUp(),
            PointerArrow(),
            .. AgentStatusPanels.Templates(),
        ];

    /// <summary>
    /// A panel that only shows how a thing stands lets taps through to the room or the person under it, which a player
    /// taps to open.
    /// </summary>
    private static Canvas LetsTapsThrough(Canvas canvas)
    {
        foreach (var graphic in canvas.SceneObject.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        return canvas;
    }

    /// <summary>Fills the manager's catalogue with the effects that have looks.</summary>
    public static EffectsManager Catalogue(EffectsManager manager)
    {
        manager.barWithHeaderEffect = Pooled(BarWithHeaderName, PositionMode.SnapToTarget);
        manager.barEffect = Pooled(BarName, PositionMode.SnapToTarget);
        manager.numberIndicatorEffect = Pooled(NumberIndicatorName, PositionMode.SnapToTarget);
        manager.facilityDeactivatedIndicator = Pooled(FacilityDeactivatedName, PositionMode.SnapToTarget);
        manager._defenseTowerHealthBarEffect = Pooled(TowerHealthName, PositionMode.SnapToTarget);
        // One flash a piece of the new tier, each gone once its stars have faded.
        manager.facilityUpgrade = Pooled(FacilityUpgradeName, PositionMode.LeaveItBe);
        manager.facilityUpgrade.releaseStrategy = ReleaseStrategy.Auto;
        manager.facilityUpgrade.releaseAfter = 1.6f;
        manager._currenciesMagnetEffect = Pooled(CurrencyMagnetName, PositionMode.LeaveItBe);
        manager._worldCurrenciesMagnetEffect = Pooled(CurrencyMagnetName, PositionMode.LeaveItBe);
        foreach (
            var coins in (WorldEffectInfo[])[manager._currenciesMagnetEffect, manager._worldCurrenciesMagnetEffect]
        )
        {
            coins.releaseStrategy = ReleaseStrategy.Auto;
            coins.releaseAfter = CoinsSeconds;
        }
        manager._recruitFinishedTraining = Pooled(FinishedTrainingName, PositionMode.SnapToTarget);
        manager._recruitLevelUp = Pooled(LevelUpName, PositionMode.SnapToTarget);
        foreach (var burst in (WorldEffectInfo[])[manager._recruitFinishedTraining, manager._recruitLevelUp])
        {
            burst.releaseStrategy = ReleaseStrategy.Auto;
            burst.releaseAfter = 1.6f;
        }
        manager.pointerArrow = Pooled(PointerArrowName, PositionMode.ParentToTarget);
        manager.basicAgentStatusEffect = Pooled(AgentStatusPanels.BasicName, PositionMode.ParentToTarget);
        manager.recruitStatusEffect = Pooled(AgentStatusPanels.RecruitName, PositionMode.ParentToTarget);
        manager.enemyHumanStatusEffect = Pooled(AgentStatusPanels.EnemyName, PositionMode.ParentToTarget);
        return manager;
    }

    /// <summary>The room's name, the bar and the time left, in a small dark panel that faces the camera.</summary>
    public static SceneObject BarWithHeader()
    {
        var header = Text("", Theme.SmallText).Centered().Named("Header");
        var bar = WidgetKit.FillBar(Theme.Confirm).Width(BarWidth - 2 * Theme.Tight);
        var status = Text("", Theme.SmallestText, Theme.Quiet).Centered().Named("Status");
        var alert = Picture(Icon.Exclamation, Theme.SmallIcon).Named("Alert");
        var barView = bar.SceneObject.Add(new BarView { _progressBar = bar });
        var panel = Column(header, bar, status, alert)
            .Padded(new(Theme.Tight))
            .Spaced(6)
            .On(Theme.Panel.WithAlpha(0.85f), Theme.Radius)
            .Width(BarWidth)
            .Fitted(width: false);
        var canvas = LetsTapsThrough(WorldCanvas(BarScale, panel));
        alert.SceneObject.SetActive(false);

        var root = new SceneObject(BarWithHeaderName);
        root.AddChild(canvas.SceneObject);
        root.Add(
            new StatusBarWithHeaderWorldEffect
            {
                _toShowHide = canvas,
                _bar = barView,
                _statusText = status,
                _header = header,
                _alertIndicator = alert.SceneObject,
                _keepInView = panel.RectTransform,
                _topGap = HudBandFade.BandDepth,
            }
        );
        return root;
    }

    /// <summary>A slim health bar over a tower, on a panel tinted by how much is left.</summary>
    public static SceneObject TowerHealth()
    {
        const float width = 300;
        var bar = WidgetKit.FillBar(Theme.Confirm).Width(width - 2 * Theme.Tight);
        var barView = bar.SceneObject.Add(new BarView { _progressBar = bar });
        var panel = Column(bar).Padded(new(Theme.Tight / 2)).On(Theme.Panel.WithAlpha(0.85f), Theme.Radius).Fitted();
        var canvas = LetsTapsThrough(WorldCanvas(BarScale, panel));
        var root = new SceneObject(TowerHealthName);
        root.AddChild(canvas.SceneObject);
        root.Add(
            new Korvel.Bases.Modules.DefenseTowerHealthEffect
            {
                canvas = canvas,
                progressBar = barView,
                fill = bar.progressPicture,
                statePanel = panel.SceneObject,
            }
        );
        return root;
    }

    /// <summary>An icon beside the bar, with the time left under it and an alert mark: a phase of a thing.</summary>
    public static SceneObject Bar()
    {
        const float width = 420;
        var icon = Picture(Icon.Clock, Theme.SmallIcon).Named("Icon");
        var bar = WidgetKit.FillBar(Theme.Confirm).Width(width - Theme.SmallIcon - 3 * Theme.Tight);
        var status = Text("", Theme.SmallestText, Theme.Quiet).Centered().Named("Status");
        var alert = Picture(Icon.Exclamation, Theme.SmallIcon).Named("Alert");
        var barView = bar.SceneObject.Add(new BarView { _progressBar = bar });
        var panel = Row(icon, Column(bar, status).Spaced(4), alert)
            .Spaced(Theme.Tight)
            .Padded(new(Theme.Tight))
            .On(Theme.Panel.WithAlpha(0.85f), Theme.Radius)
            .Fitted();
        var canvas = LetsTapsThrough(WorldCanvas(BarScale, panel));
        alert.SceneObject.SetActive(false);

        var root = new SceneObject(BarName);
        root.AddChild(canvas.SceneObject);
        root.Add(
            new StatusBarWorldEffect
            {
                _toShowHide = canvas,
                _bar = barView,
                _icon = icon,
                _statusText = status,
                _alertIndicator = alert.SceneObject,
                _keepInView = panel.RectTransform,
                _topGap = HudBandFade.BandDepth,
            }
        );
        return root;
    }

    /// <summary>A round badge with a count in it, over a pile of something: the portions on a cart or a counter.</summary>
    public static SceneObject NumberIndicator()
    {
        var count = Text("0", Theme.SmallText).Centered().Named("Count");
        var badge = Column(count)
            .Padded(new(Theme.Tight))
            .On(Theme.Panel.WithAlpha(0.9f), Theme.Radius)
            .Width(120)
            .Fitted(width: false);
        var canvas = LetsTapsThrough(WorldCanvas(BarScale, badge));
        var root = new SceneObject(NumberIndicatorName);
        root.AddChild(canvas.SceneObject);
        var effect = root.Add(new WorldEffect());
        effect.handlers.Add(root.Add(new NumberEffectHandler { numberText = count, _canvas = canvas }));
        return root;
    }

    /// <summary>A resting badge over a drill station the player has switched off; hidden while it is on.</summary>
    public static SceneObject FacilityDeactivated()
    {
        var badge = Column(Picture(Icon.Sleep, Theme.SmallIcon))
            .Padded(new(Theme.Tight))
            .On(Theme.Panel.WithAlpha(0.85f), Theme.Radius)
            .Named("Icon");
        var canvas = LetsTapsThrough(WorldCanvas(BadgeScale, badge));
        var root = new SceneObject(FacilityDeactivatedName);
        root.AddChild(canvas.SceneObject);
        var handler = root.Add(new DeactivatedIconHandler { icon = badge.SceneObject });
        root.Add(new WorldEffect { handlers = [handler] });
        return root;
    }

    /// <summary>Stars that burst from a box the size of each piece of a facility's new tier.</summary>
    public static SceneObject FacilityUpgrade()
    {
        var stars = ParticleKit.Sparkle();
        stars.PlayOnEnable = false;
        var root = new SceneObject(FacilityUpgradeName);
        root.AddChild(stars.SceneObject);
        var handler = stars.SceneObject.Add(new FacilityUpgradeEffect { stars = stars, minStars = 4 });
        root.Add(new WorldEffect { handlers = [handler] });
        return root;
    }

    /// <summary>
    /// Coins that scatter from where the reward was, hang a moment, and then fly one by one to the counter of their
    /// currency on the HUD, over every screen.
    /// </summary>
    public static SceneObject CurrencyMagnet()
    {
        var coins = UiParticleKit.Coins();
        coins.PlayOnEnable = false;
        var magnet = coins.SceneObject.Add(
            new MagnetParticles
            {
                particles = coins,
                delay = 0.45f,
                maxDelay = 0.9f,
                p1Factor = 4,
                maxMagnetVelocity = 2400,
                accelerationTime = 0.5f,
            }
        );
        var root = new SceneObject(CurrencyMagnetName, new RectTransform());
        root.AddChild(coins.SceneObject);
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = CoinsSortingOrder });
        var picture = root.Add(new MagnetParticlesIconEffectHandler { _particles = [coins] });
        var flight = root.Add(new MagnetParticlesEffectHandler { _magnetParticles = [magnet] });
        root.Add(new WorldEffect { handlers = [picture, flight] });
        return root;
    }

    /// <summary>A pulsing arrow high over someone in the base, pointing down at what a tutorial wants tapped.</summary>
    public static SceneObject PointerArrow()
    {
        var arrow = WidgetKit.Pulsing(Picture(Icon.Pointer, 120).Named("Arrow"), 1.15f, 0.5f);
        var canvas = WorldCanvas(PointerScale, arrow);
        var root = new SceneObject(PointerArrowName);
        root.AddChild(canvas.SceneObject);
        canvas.Transform.LocalPosition = new Vector3(0, PointerHeight, 0);
        root.Add(new WorldEffect());
        return root;
    }

    /// <summary>A few glints at a recruit's chest when a drill is over.</summary>
    public static SceneObject RecruitFinishedTraining()
    {
        var glints = ParticleKit.Sparkle();
        (glints.Bursts, glints.Size, glints.Shape) = ([new(0, 8)], (1.4f, 2.6f), new BoxShape { Size = new(3, 4, 3) });
        return RecruitBurst(FinishedTrainingName, glints);
    }

    /// <summary>A shower of stars round a recruit who has risen a rank.</summary>
    public static SceneObject RecruitLevelUp()
    {
        var stars = ParticleKit.Sparkle();
        (stars.Bursts, stars.Size) = ([new(0, 14), new(0.2f, 10)], (2, 3.6f));
        stars.Shape = new BoxShape { Size = new(4, 6, 4) };
        return RecruitBurst(LevelUpName, stars);
    }

    private static SceneObject RecruitBurst(string name, ParticleSystem stars)
    {
        stars.PlayOnEnable = false;
        var root = new SceneObject(name);
        root.AddChild(stars.SceneObject);
        var handler = root.Add(new ParticleSystemsEffectHandler { _systems = [stars] });
        root.Add(new WorldEffect { handlers = [handler], offset = new Vector3(0, RecruitChest, 0) });
        return root;
    }

    private static WorldEffectInfo Pooled(string name, PositionMode mode) =>
        new()
        {
            source = new SceneObjectSource { sourceType = SourceType.AssetDatabase, asset = StableHash.Of(name) },
            positionMode = mode,
            releaseStrategy = ReleaseStrategy.Manual,
        };
}
