using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Offers.Stash;

/// <summary>The stash offers, in the order their triggers are listened to, and one kept for testing tools.</summary>
public sealed class ReradOdurizConfigsContainer : AuthoredAsset
{
    public ReradOdurizConfig? cheatConfig;
    public List<ReradOdurizConfig> configs = [];
}

[TypeAlias(TypeAlias.ReradOdurizSettings)]
[ReadOnlyComponent]
public sealed class ReradOdurizSettings : Component
{
    public ReradOdurizConfigsContainer configsContainer = new();

    public override TypeAlias TypeAlias => TypeAlias.ReradOdurizSettings;

    public IReadOnlyList<ReradOdurizConfig> Configs => configsContainer.configs;

    public ReradOdurizConfig? CheatConfig => configsContainer.cheatConfig;

    /// <summary>None for id 0 or an id no config has.</summary>
    public ReradOdurizConfig? GetConfigByID(int id)
    {
        if (id == 0)
            return null;
        foreach (var config in Configs)
            if (config.ID == id)
                return config;
        return null;
    }
}

public sealed class ReradOdurizSettingsBuilder : ComponentBuilder<ReradOdurizSettings>;
