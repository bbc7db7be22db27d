using Korvel.Ui.Progress;

namespace Korvel.Screens.Hud;

/// <summary>
/// A row of sectors that light up one by one. With an offset of 1 a sector lights when the value reaches its start;
/// with 0, already when the value enters it.
/// </summary>
public sealed class SectorsEnablerProgressBar : ProgressBar
{
    public float _sectorOffset;
    public SceneObject[] _sectors = [];

    private float _sectorSize;
    private int _currentlyActiveSectors;

    public override void SetValue(float value)
    {
        Progress = value;
        if (_sectors.Length == 0)
            return;
        _sectorSize = 1f / _sectors.Length;
        var active = (int)((_sectorSize * (1 - _sectorOffset) + value) / _sectorSize);
        if (active == _currentlyActiveSectors)
            return;
        _currentlyActiveSectors = active;
        for (var i = 0; i < _sectors.Length; i++)
            _sectors[i].SetActive(i < active);
    }
}
