using Korvel.Offers.Skins;
using Korvel.Services.Sprites;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>
/// A picture a chain's skin may replace: its sprite, its size when the skin keeps the sprite's own, and an offset from
/// where the layout put it. Shown without a parameter it hides.
/// </summary>
public sealed class SkinSpriteComponent : UIElement
{
    public SpriteLoader? _spriteLoader;
    public bool _ignorePosition;
    public bool _ignoreSize;
    public Vector2 _defaultPosition;
    public Vector2 _defaultSize;
    public RectTransform? _rectTransform;

    protected override void OnCreated()
    {
        _rectTransform ??= SceneObject.RectTransform;
        _defaultPosition = _rectTransform.AnchoredPosition;
        _defaultSize = _rectTransform.SizeDelta;
        if (_spriteLoader is null && Get<Image>() is { } image)
            _spriteLoader = new SpriteLoader { image = image };
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (obj is not SkinSpriteParam param)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        if (param.Sprite is { } sprite)
            _spriteLoader?.LoadImmediate(sprite, false);
        if (_rectTransform is null)
            return;
        _rectTransform.AnchoredPosition = _ignorePosition ? _defaultPosition : _defaultPosition + param.OffsetPosition;
        var own = param.NativeSize && !_ignoreSize ? param.Sprite?.sprite?.Size : null;
        _rectTransform.SizeDelta = own ?? _defaultSize;
    }

    protected override void OnHide(TransitionMode mode) => _spriteLoader?.Purge();
}

/// <summary>A rectangle a skin resizes and moves; hidden, it takes its layout's size and place again.</summary>
public sealed class SkinSizeComponent : UIElement
{
    public RectTransform? _rectTransform;
    public Vector2 _defaultSize;
    public Vector2 _defaultPosition;

    protected override void OnCreated()
    {
        _rectTransform ??= SceneObject.RectTransform;
        _defaultSize = _rectTransform.SizeDelta;
        _defaultPosition = _rectTransform.AnchoredPosition;
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (obj is not SkinSizeParam param || _rectTransform is null)
            return;
        _rectTransform.SizeDelta = param.SizeDelta;
        _rectTransform.AnchoredPosition = _defaultPosition + param.OffsetPosition;
    }

    protected override void OnHide(TransitionMode mode)
    {
        if (_rectTransform is null)
            return;
        _rectTransform.SizeDelta = _defaultSize;
        _rectTransform.AnchoredPosition = _defaultPosition;
    }
}

/// <summary>A text a skin recolours, gives another material and moves; it keeps the skin's look when hidden.</summary>
public sealed class SkinTextComponent : UIElement
{
    public Label? _textField;
    public bool _ignoreOffset;
    public Vector2 _defaultPosition;

    protected override void OnCreated()
    {
        _textField ??= Get<Label>();
        _defaultPosition = SceneObject.RectTransform.AnchoredPosition;
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (obj is not SkinTextParam param || _textField is null)
            return;
        if (param.Material is { } material)
            _textField.Material = material;
        _textField.Color = param.Color;
        if (!_ignoreOffset)
            SceneObject.RectTransform.AnchoredPosition = _defaultPosition + param.OffsetPosition;
    }
}
