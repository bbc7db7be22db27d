namespace Korvel.Ui.Progress;

/// <summary>The sprites a bar takes for spans of its value; the first span that holds the value wins.</summary>
public sealed class ProgressBarValuesSkins : AuthoredAsset
{
    public SkinForValue[] _skinsForValues = [];

    public Sprite? FillSprite(float value) => Find(value)?.FillSprite;

    public Sprite? BgSprite(float value) => Find(value)?.BgSprite;

    private SkinForValue? Find(float value)
    {
        foreach (var skin in _skinsForValues)
        {
            if (skin.Match(value))
                return skin;
        }
        return null;
    }

    public sealed class SkinForValue
    {
        public float _spanMin;
        public float _spanMax;
        public Sprite? _bgSprite;
        public Sprite? _fillSprite;

        public Sprite? BgSprite => _bgSprite;
        public Sprite? FillSprite => _fillSprite;

        public bool Match(float value) => _spanMin <= value && value <= _spanMax;
    }
}
