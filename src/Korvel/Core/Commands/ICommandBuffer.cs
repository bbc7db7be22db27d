namespace Korvel.Core.Commands;

/// <summary>Holds commands until it carries them out.</summary>
public interface ICommandBuffer
{
    void Enable();

    void Disable();

    /// <summary>Drops a waiting command without calling it back.</summary>
    void CancelCommand(ICommand command);
}
