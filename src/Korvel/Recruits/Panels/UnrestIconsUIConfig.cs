namespace Korvel.Recruits.Panels;

/// <summary>The face of each unrest level, the deserting and contract faces, and the colours of need values.</summary>
public sealed class UnrestIconsUIConfig : AuthoredAsset
{
    public UnrestLevelInfo[] _unrestLevelInfos = [];
    public Sprite? _desertingSprite;
    public Color _desertionBackground;
    public Sprite? _contractIcon;
    public Color _contractBackground;
    public Color _textColorGood;

    /// <summary>Percent: a need above it reads good.</summary>
    public int goodLimit = 70;
    public Color _textColorMedium;
    public Color _textColorBad;

    /// <summary>Percent: a need below it reads bad.</summary>
    public int badLimit = 30;

    public Color GetUnrestLevelTextColor(float rate) =>
        rate > goodLimit / 100f ? _textColorGood
        : rate < badLimit / 100f ? _textColorBad
        : _textColorMedium;

    /// <summary>The info of that level; past the authored levels, the last one.</summary>
    public UnrestLevelInfo GetInfo(int unrest)
    {
        if (_unrestLevelInfos.Length == 0)
            throw new InvalidOperationException($"{Name} has no unrest levels.");
        var level = Math.Clamp(unrest, 0, _unrestLevelInfos.Length);
        foreach (var info in _unrestLevelInfos)
        {
            if (info.UnrestLevel == level)
                return info;
        }
        return _unrestLevelInfos[^1];
    }

    public Sprite? GetUnrestLevelSprite(int unrest) => GetInfo(unrest).Sprite;

    public (Sprite? Sprite, Color Background) GetUnrestLevelSpriteAndColor(int unrest)
    {
        var info = GetInfo(unrest);
        return (info.Sprite, info.BackgroundColor);
    }

    public Sprite? GetDesertingIcon() => _desertingSprite;

    public (Sprite? Sprite, Color Background) GetDesertionSpriteAndColor() => (_desertingSprite, _desertionBackground);

    public Sprite? GetContractIcon() => _contractIcon;

    public (Sprite? Sprite, Color Background) GetContractSpriteAndColor() => (_contractIcon, _contractBackground);
}
