/*
 * Spawns a UiHelper for HUD tests, with a config object in each slot but only a few pictures
 * filled in. A test calls Spawn before showing a panel that looks up its icons there, then
 * compares the panel's sprites with the static ones here.
 */
using Korvel.Combat.Effects;
using Korvel.Screens.Hud;

namespace Korvel.Tests.Screens.Hud;

/// <summary>The UI helper that the project scene holds, with the few pictures these tests look at.</summary>
public static class HudHelper
{
    /// <summary>
    /// The sprites draw nothing; they are told apart by reference, so a test must use these very
    /// instances.
    /// </summary>
    public static readonly Sprite Cash = Sprite.FromDrawing("cash", new Vector2(4), _ => { });
    public static readonly Sprite Gold = Sprite.FromDrawing("gold", new Vector2(4), _ => { });
    public static readonly Sprite Income = Sprite.FromDrawing("income", new Vector2(4), _ => { });

    /// <summary>
    /// Each call adds another helper object to the scene, so one call per test is enough.
    /// </summary>
    public static UiHelper Spawn() =>
        new SceneObject("Helper")
            .Spawn()
            .Add(
                new UiHelper
                {
                    rewardIconsConfig = new RewardIconsConfig(),
                    _recruitRankUIConfig = new RecruitRankUIConfig(),
                    unrestIconsConfig = new Korvel.Recruits.Panels.UnrestIconsUIConfig(),
                    agentTypeConfig = new Korvel.Recruits.Panels.AgentTypeUIConfig(),
                    statsUiConfig = new StatsUiConfig
                    {
                        cash = Cash,
                        gold = Gold,
                        income = Income,
                    },
                    facilitiesViewConfig = new FacilitiesUIConfig(),
                    specialItemsSpritesConfig = new SpecialItemSpritesConfig(),
                    _effectsIconsConfig = new EffectsIconsConfig { _placeholder = Cash },
                }
            );
}
