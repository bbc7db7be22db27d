namespace Korvel.Agents.NewStats;

/// <summary>A raised total raises the current value as much; a lowered one leaves it for the clamp to cap.</summary>
public sealed class FavorPlayerScalePolicy : ICurrentValueScalePolicy
{
    public float Scale(float current, StatChange change) => change.Amount > 0 ? current + change.Amount : current;
}
