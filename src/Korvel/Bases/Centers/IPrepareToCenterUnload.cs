namespace Korvel.Bases.Centers;

/// <summary>A part of a center that must stop its work before the center unloads.</summary>
public interface IPrepareToCenterUnload
{
    void OnPreCenterUnload();
}
