using Korvel.Combat.MissionMaps;
using Korvel.Content.Balance;
using Korvel.Content.Icons;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Sprites;

namespace Korvel.Content.Combat.Missions;

/// <summary>The mission maps the bases make on their first load.</summary>
public static class MissionMapBlueprints
{
    public const string Center1MapName = "Center1MissionMap";

    public static IEnumerable<EntityBuilder> All() => [Center1()];

    public static EntityBuilder Center1() =>
        new()
        {
            Name = Center1MapName,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.MissionMapController) },
                new MissionMapSettingsBuilder { component = WithIcons(MissionsBalance.Center1Map()) },
            ],
        };

    private static MissionMapSettings WithIcons(MissionMapSettings map)
    {
        map._startLocation.Icon = SpriteSource.FromSprite(Icon.Base);
        map._finishLocation.Icon = SpriteSource.FromSprite(Icon.Flag);
        return map;
    }
}
