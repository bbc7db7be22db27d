namespace Korvel.Screens.Cards;

/// <summary>The pool of tiles a list of cards reuses; asked for fewer, it gives up its oldest ones.</summary>
public sealed class CardPanelsCreator : SceneComponent
{
    public RectTransform? _parent;
    public CardPanel? _template;

    private readonly List<CardPanel> _panels = [];

    public RectTransform? Parent => _parent;

    /// <summary>Exactly <paramref name="amount"/> tiles, in the order they were made.</summary>
    public IReadOnlyList<CardPanel> GetCardPanels(int amount)
    {
        var template = _template
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no tile to make cards from.");
        while (_panels.Count < amount)
        {
            var copy = Cloner.Instantiate(template.SceneObject, (_parent ?? SceneObject.RectTransform).Transform);
            copy.SetActive(true);
            _panels.Add(copy.Get<CardPanel>()!);
        }
        var surplus = _panels.Count - Math.Max(amount, 0);
        for (var i = 0; i < surplus; i++)
            _panels[i].SceneObject.Destroy();
        _panels.RemoveRange(0, Math.Max(surplus, 0));
        return _panels;
    }

    public void DestroyAllPanels()
    {
        foreach (var panel in _panels)
            panel.SceneObject.Destroy();
        _panels.Clear();
    }
}
