namespace Korvel.Agents.Needs;

/// <summary>One need of a recruit: its value, kept between 0 and its maximum.</summary>
public sealed class NeedData(float value, float max)
{
    public float value = value;
    public float max = max;

    /// <summary>Undefined for a maximum of 0; authored maxima are positive.</summary>
    public float Rate() => value / max;

    public void SetValue(float newValue) => value = Math.Clamp(newValue, 0, Math.Max(0, max));

    public static NeedData operator +(NeedData need, float x) =>
        new(Math.Clamp(need.value + x, 0, Math.Max(0, need.max)), need.max);

    public static NeedData operator -(NeedData need, float x) =>
        new(Math.Clamp(need.value - x, 0, Math.Max(0, need.max)), need.max);
}
