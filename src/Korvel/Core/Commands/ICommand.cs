namespace Korvel.Core.Commands;

/// <summary>A request waiting in a buffer, which its maker may withdraw.</summary>
public interface ICommand
{
    ICommandBuffer? CommandBuffer { get; set; }

    void Cancel();
}
