namespace Korvel.Combat.Effects;

/// <summary>The icon of each effect class that has one; every other effect shows the placeholder.</summary>
public sealed class EffectsIconsConfig : AuthoredAsset
{
    public required Sprite _placeholder;
    public List<FloatEffectSpriteReference> _spriteReferences = [];

    private Dictionary<Type, Sprite?>? _typeSwitch;

    public Sprite GetSprite(FloatEffect effect)
    {
        _typeSwitch ??= BuildTypeSwitch();
        return _typeSwitch.TryGetValue(effect.GetType(), out var sprite) && sprite is not null ? sprite : _placeholder;
    }

    /// <summary>Adds an empty reference for every effect class that has a reference class but no entry yet.</summary>
    public void Populate()
    {
        var listed = _spriteReferences.Select(reference => reference.GetType()).ToHashSet();
        var missing = typeof(FloatEffectSpriteReference)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsSubclassOf(typeof(FloatEffectSpriteReference))
                && !type.IsAbstract
                && !type.IsGenericType
                && !listed.Contains(type)
            )
            .OrderBy(type => type.Name, StringComparer.Ordinal);
        foreach (var type in missing)
            _spriteReferences.Add((FloatEffectSpriteReference)Activator.CreateInstance(type)!);
        _typeSwitch = null;
    }

    private Dictionary<Type, Sprite?> BuildTypeSwitch()
    {
        var table = new Dictionary<Type, Sprite?>();
        foreach (var reference in _spriteReferences)
            table[reference.Key] = reference._sprite;
        return table;
    }
}
