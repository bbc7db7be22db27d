using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Assets;
using Korvel.Services.Intraday;
using Korvel.Services.Utilities;

namespace Korvel.Tests.Services.Intraday;

/// <summary>A clock whose blueprint starts it on 3 March 2026 at 23:59:30, bound, activated and running.</summary>
public abstract class GameClockTest : EngineTest
{
    protected readonly IntradayTimeController _clock = new();
    protected readonly Entity _entity;

    protected GameClockTest()
    {
        var blueprint = new EntityBuilder
        {
            Name = "Clock",
            componentBuilders =
            [
                new IntradayTimeSettingsBuilder
                {
                    component = new IntradayTimeSettings
                    {
                        year = 2026,
                        month = 3,
                        timeInterval = new TimeInterval
                        {
                            days = 3,
                            hours = 23,
                            minutes = 59,
                            seconds = 30,
                        },
                    },
                },
            ],
        };
        var root = new SceneObject(AssetSystem.AssetSystemTemplateName);
        root.SetActive(false);
        var system = root.Add(
            new AssetSystem
            {
                assetDatabase = new GameAssetsDatabaseAuthoredAsset
                {
                    assetInfos =
                    [
                        new AssetInfo
                        {
                            assetName = blueprint.Name,
                            hash = StableHash.Of(blueprint.Name),
                            assetLoadType = AssetLoadType.Project,
                            asset = blueprint,
                            assetLabels = [AssetLabelNames.EntityBuilder],
                            type = typeof(EntityBuilder).FullName!,
                        },
                    ],
                },
            }
        );
        root.AddChild(new SceneObject("AssetPool")).Add(new AssetPool());
        root.Spawn().SetActive(true);
        system.Initialize();

        _entity = new Dimension(DimensionName.General).CreateEntity(StableHash.Of("Clock"))!;
        _clock.SetEntity(_entity);
        _clock.OnAfterCreated();
        _clock.Activate();
        _clock.RunTime();
    }
}
