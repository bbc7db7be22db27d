using Korvel.Bases.Centers;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Localizations;

namespace Korvel.Recruits.Relocation;

/// <summary>The trips between centers: a row per center, and the look of the arrival bar.</summary>
[TypeAlias(TypeAlias.RecruitRelocationSettings)]
[ReadOnlyComponent]
public sealed class RecruitRelocationSettings : Component
{
    public LocalizableText _arrivalTimerText = new();
    public Sprite? _arrivalTimerIcon;
    public List<CenterRelocationData> _centerRelocationDatas = [];

    public override TypeAlias TypeAlias => TypeAlias.RecruitRelocationSettings;

    public string ArrivalTimerText => _arrivalTimerText.Localize();

    public Sprite? ArrivalTimerIcon => _arrivalTimerIcon;

    public IReadOnlyList<CenterRelocationData> CenterRelocationDatas => _centerRelocationDatas;

    /// <summary>Every center has a row; one without is an authoring fault.</summary>
    public CenterRelocationData GetRelocationDataFor(CenterType centerType) =>
        _centerRelocationDatas.Find(data => data.CenterType == centerType)
        ?? throw new InvalidOperationException($"No relocation settings for {centerType}.");
}

public sealed class RecruitRelocationSettingsBuilder : ComponentBuilder<RecruitRelocationSettings>;
