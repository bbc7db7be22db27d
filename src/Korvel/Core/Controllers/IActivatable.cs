namespace Korvel.Core.Controllers;

/// <summary>A mechanic that can be switched on and off.</summary>
public interface IActivatable
{
    bool IsActive { get; }

    void Activate();

    void Deactivate();
}
