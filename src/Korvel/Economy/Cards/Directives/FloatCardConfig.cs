using Korvel.Combat.Effects;

namespace Korvel.Economy.Cards;

/// <summary>
/// A directive card: one effect of class <typeparamref name="T"/> per level, growing linearly from the value at
/// level 1. Each level's effect object is made once per game, so the effects service can take it out again.
/// </summary>
public abstract class FloatCardConfig<T> : CardConfig<T>
    where T : FloatEffect
{
    public float _startValue;
    public float _perLevelIncrease;

    /// <summary>A label for tools: the effect class's name in sentence case.</summary>
    public string _effectNameInEditor => SentenceCase(typeof(T).Name);

    public float GetValueAtLevel(int index) => _startValue + _perLevelIncrease * index;

    public override IEnumerable<(int level, List<Effect> effects)> CardEffects()
    {
        for (var i = 0; i <= LevelData.MaxLevel; i++)
            yield return (i, [Create(GetValueAtLevel(i))]);
    }

    public abstract T Create(float value);

    private static string SentenceCase(string name)
    {
        var text = new System.Text.StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (i > 0 && char.IsUpper(c))
                text.Append(' ').Append(char.ToLowerInvariant(c));
            else
                text.Append(c);
        }
        return text.ToString();
    }
}
