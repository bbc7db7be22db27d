namespace Korvel.Desktop.Drawing;

/// <summary>One layer of a drawn frame. It is made after the window opens and disposed before it closes.</summary>
public interface IDrawPass : IDisposable
{
    /// <summary>What the bench calls the pass's work after its own steps.</summary>
    string Name { get; }

    void Draw(DrawContext context);
}
