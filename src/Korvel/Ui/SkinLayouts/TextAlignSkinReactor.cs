using Korvel.Ui.Skins;

namespace Korvel.Ui.SkinLayouts;

/// <summary>Aligns a text as each skin has it.</summary>
public class TextAlignSkinReactor : UiSkinReactor
{
    public Label? text;
    public Alignment[] alignments = [];

    public override void ActivateSkin(int index)
    {
        if (index < alignments.Length && text is not null)
            text.Alignment = alignments[index];
    }

    /// <summary>Authoring: a new skin with the alignment the text has now, centred when there is no text.</summary>
    public void AddFunction() => alignments = [.. alignments, text?.Alignment ?? Alignment.Center];

    /// <summary>Gives every skin the alignment the text has now.</summary>
    public void BakeCurrentMaterial()
    {
        if (text is null)
            return;
        Array.Fill(alignments, text.Alignment);
    }
}
