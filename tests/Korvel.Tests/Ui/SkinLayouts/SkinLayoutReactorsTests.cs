/*
 * Checks the reactors that switch a piece's visibility, position, size and text alignment between
 * numbered skins. One test calls AddFunction and reads the entry it appended; the other calls
 * ActivateSkin and reads the piece itself. Both work on the rect and label that the constructor
 * gives a known look, so the expected values are the ones set there.
 */
using Korvel.Ui.SkinLayouts;

namespace Korvel.Tests.Ui.SkinLayouts;

public class SkinLayoutReactorsTests : EngineTest
{
    private readonly RectTransform _rect = RectTransform.NewObject("Piece").Spawn().RectTransform;
    private readonly Label _text;

    public SkinLayoutReactorsTests()
    {
        // Left, like the non-zero position below, differs from the fallback for a missing target,
        // so a copied value can be told from a default one.
        _text = _rect.SceneObject.Add(new Label { Alignment = Alignment.Left });
        _rect.AnchoredPosition = new(10, 20);
        _rect.SizeDelta = new(300, 80);
    }

    [Fact]
    public void A_new_skin_starts_from_the_look_the_piece_has_now()
    {
        var badge = new SceneObject("Badge");
        var shown = new SceneObjectSkinReactor { entries = [new() { sceneObject = badge, isEnabled = true }] };
        var place = new AnchoredPositionSkinReactor { target = _rect };
        var size = new SizeDeltaSkinReactor { target = _rect };
        var align = new TextAlignSkinReactor { text = _text };
        foreach (var add in new Action[] { shown.AddFunction, place.AddFunction, size.AddFunction, align.AddFunction })
            add();

        // The new entry takes over the object of the entry before it but starts switched off,
        // although that entry has isEnabled set to true.
        Assert.Equal((badge, false), (shown.entries[1].sceneObject, shown.entries[1].isEnabled));
        Assert.Equal([new Vector2(10, 20)], place.positions);
        Assert.Equal([new Vector2(300, 80)], size.positions);
        Assert.Equal([Alignment.Left], align.alignments);

        // With nothing to copy from, the new entry is empty, at zero, or centred.
        var empty = new SceneObjectSkinReactor();
        empty.AddFunction();
        // No target is set here, so there is no position to read and the entry falls back to zero.
        var loose = new AnchoredPositionSkinReactor();
        loose.AddFunction();
        var noText = new TextAlignSkinReactor();
        noText.AddFunction();
        Assert.Null(Assert.Single(empty.entries).sceneObject);
        Assert.Equal([Vector2.Zero], loose.positions);
        Assert.Equal([Alignment.Center], noText.alignments);
    }

    [Fact]
    public void A_skin_number_past_the_entries_changes_nothing()
    {
        // The badge starts active while its one entry says off, so applying that entry by mistake
        // would show.
        var badge = _rect.SceneObject.AddChild(new SceneObject("Badge"));
        var reactors = new Korvel.Ui.Skins.UiSkinReactor[]
        {
            new SceneObjectSkinReactor { entries = [new() { sceneObject = badge, isEnabled = false }] },
            new AnchoredPositionSkinReactor { target = _rect, positions = [new(-50, 0)] },
            new SizeDeltaSkinReactor { target = _rect, positions = [new(120, 40)] },
            new TextAlignSkinReactor { text = _text, alignments = [Alignment.Right] },
        };
        // Each list holds one entry, so 0 is the only valid number and 1 is the first one past the
        // end.
        foreach (var reactor in reactors)
            reactor.ActivateSkin(1);
        Assert.Equal(
            (true, new Vector2(10, 20), new Vector2(300, 80), Alignment.Left),
            (badge.ActiveSelf, _rect.AnchoredPosition, _rect.SizeDelta, _text.Alignment)
        );

        // Skin 0 does exist, and it changes all four values. This proves that the reactors are
        // wired up and that the earlier lack of change came from the number alone.
        foreach (var reactor in reactors)
            reactor.ActivateSkin(0);
        Assert.Equal(
            (false, new Vector2(-50, 0), new Vector2(120, 40), Alignment.Right),
            (badge.ActiveSelf, _rect.AnchoredPosition, _rect.SizeDelta, _text.Alignment)
        );
    }
}
