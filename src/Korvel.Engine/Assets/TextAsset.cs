namespace Korvel.Engine.Assets;

/// <summary>Authored raw data: a text and its bytes.</summary>
public sealed class TextAsset : AuthoredAsset
{
    public byte[] bytes = [];

    public string Text => System.Text.Encoding.UTF8.GetString(bytes);
}
