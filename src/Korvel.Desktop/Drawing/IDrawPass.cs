namespace Korvel.Desktop.Drawing;

/// <summary>One layer of a drawn frame. It is made after the window opens and disposed before it closes.</summary>
public interface IDrawPass : IDisposable
{
    void Draw(DrawContext context);
}
