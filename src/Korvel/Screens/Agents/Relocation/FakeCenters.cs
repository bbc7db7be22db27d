using Korvel.Services.Localizations;
using Korvel.Services.Sprites;

namespace Korvel.Screens.Agents.Relocation;

/// <summary>The bases to come that the bases' map shows, locked, in their places.</summary>
public sealed class FakeCenters : AuthoredAsset
{
    public FakeCenterData[] _fakeCenterDatas = [];
}

/// <summary>A base to come: its icon, its name and its place on the bases' map.</summary>
public sealed class FakeCenterData
{
    public SpriteSource? Icon;
    public LocalizableText Name = null!;
    public int CenterIndex;
}
