using Korvel.Core.Controllers;

namespace Korvel.Core.Skins;

/// <summary>
/// The interchangeable looks of a character by skin number. It shows one look at a time under <see cref="_root"/>,
/// destroys the one it replaces, and publishes the current one. The first reader of a fresh character loads skin 0.
/// </summary>
public abstract class SkinnableView : EntityBehaviour
{
    /// <summary>The parent of the looks.</summary>
    public SceneTransform? _root;

    public SkinPair[] _skinViews = [];

    private readonly ReactiveProperty<SkinView?> _skinViewProperty = new(null);

    /// <summary>The number of the look shown; -1 before the first.</summary>
    public int SkinType { get; private set; } = -1;

    public SceneTransform Root => _root ?? Transform;

    /// <summary>The look shown, loading skin 0 when there is none yet.</summary>
    public ReadOnlyReactiveProperty<SkinView?> SkinView
    {
        get
        {
            if (_skinViewProperty.Value is null)
                SetSkin(0, null);
            if (_skinViewProperty.Value is null)
                throw new InvalidOperationException("Fail to load default skin");
            return _skinViewProperty;
        }
    }

    /// <summary>Nothing happens for the look already shown, or for a number with no look and no default.</summary>
    public void SetSkin(int skinType, SkinViewSource? defaultSkin)
    {
        if (TryGetSkinReference(skinType, defaultSkin) is { } source)
            SwitchSkin(skinType, source.GetComponentSync(Root));
    }

    /// <summary>As <see cref="SetSkin(int, SkinViewSource)"/>, switching when the look arrives.</summary>
    public async Task SetSkinAsync(int skinType, SkinViewSource? defaultSkin, CancellationToken cancellation)
    {
        if (TryGetSkinReference(skinType, defaultSkin) is not { } source)
            return;
        SwitchSkin(skinType, await source.GetComponentAsync(Root, cancellation));
    }

    /// <summary>Replaces the look of the first pair with that number, or adds a pair.</summary>
    public void RegisterSkin(int skinType, SkinViewSource source)
    {
        foreach (var pair in _skinViews)
        {
            if (pair.SkinType == skinType)
            {
                pair.AssetReference = source;
                return;
            }
        }
        _skinViews = [.. _skinViews, new SkinPair(skinType, source)];
    }

    /// <summary>The template, or the instance, that the first pair with that number makes its look from.</summary>
    public SkinView? GetSkinSourceByType(int skinType)
    {
        foreach (var pair in _skinViews)
        {
            if (pair.SkinType == skinType)
                return pair.AssetReference.component;
        }
        return null;
    }

    /// <summary>Makes later switches to that number copy the given look.</summary>
    public void UpdateSkinView(int skinType, SkinView view)
    {
        if (view is null)
            throw new NullReferenceException("SkinView is null!");
        foreach (var pair in _skinViews)
        {
            if (pair.SkinType == skinType)
                pair.AssetReference.component = view;
        }
    }

    public void Reset() => _root = Transform;

    private SkinViewSource? TryGetSkinReference(int skinType, SkinViewSource? defaultSkin)
    {
        if (skinType == SkinType)
            return null;
        foreach (var pair in _skinViews)
        {
            if (pair.SkinType == skinType)
                return pair.AssetReference;
        }
        return defaultSkin;
    }

    /// <summary>Subscribers see the new look before the old one is destroyed.</summary>
    private void SwitchSkin(int skinType, SkinView? view)
    {
        if (view is null)
            return;

        var previous = _skinViewProperty.Value;
        SkinType = skinType;
        _skinViewProperty.Value = view;
        if (previous.IsAlive() && previous != view)
            previous.SceneObject.Destroy();
    }
}
