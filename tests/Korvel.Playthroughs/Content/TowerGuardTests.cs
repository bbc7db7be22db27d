using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;

namespace Korvel.Playthroughs.Content;

/// <summary>
/// A fight whose defenders all fall is still won while a tower stands, and the dead attack only the towers that guard
/// the gate posts they come through: a tower without a post of its own would keep every fight won.
/// </summary>
public class TowerGuardTests : EngineTest
{
    public static TheoryData<string> Bases() => ["camp", "fort", "harbour"];

    [Theory]
    [MemberData(nameof(Bases))]
    public void Every_tower_guards_a_way_in_that_no_other_tower_guards(string name)
    {
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        Func<SceneObject> build = name switch
        {
            "camp" => () =>
            {
                Center1Scene.Register();
                return Center1Scene.Build();
            },
            "fort" => () =>
            {
                Center2Scene.Register();
                return Center2Scene.Build();
            },
            _ => () =>
            {
                Center3Scene.Register();
                return Center3Scene.Build();
            },
        };
        var scene = Cloner.Instantiate(build());
        var center = scene.Require<CenterBehaviour>();
        var towers = center.defenseTowers.OfType<DefenseTowerBehaviour>().ToList();
        Assert.Equal(4, towers.Count);
        var ways = center.combat!.enemyPenetrationInfos.Select(way => way.fence).ToList();
        Assert.All(towers, tower => Assert.Single(tower.defenseFences));
        var guarded = towers.Select(tower => tower.defenseFences[0].SceneObject).ToList();
        Assert.Equal(towers.Count, guarded.Distinct().Count());
        Assert.All(guarded, post => Assert.Contains(post, ways));
        // The road stays open: its dead are inside at once, and the fight turns hot without a post to shake.
        Assert.Contains(null, ways);
    }
}
