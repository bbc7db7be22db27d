using Korvel.Quests.Tutorials;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// A tutorial's identity and whether it is played only once. As one 16-bit value the type is the low byte and the
/// one-shot flag the high byte.
/// </summary>
public readonly record struct ScenarioInfo
{
    private readonly AuxiliaryTutorialType _type;
    private readonly bool _oneShot;

    public ScenarioInfo(AuxiliaryTutorialType type, bool oneShot)
    {
        _type = type;
        _oneShot = oneShot;
    }

    public AuxiliaryTutorialType Type => _type;

    public bool OneShot => _oneShot;

    public ushort Value => (ushort)((byte)_type | (_oneShot ? 0x100 : 0));

    public static ScenarioInfo FromValue(ushort value) => new((AuxiliaryTutorialType)(value & 0xFF), value >= 0x100);

    public static ScenarioInfo AsOneShot(AuxiliaryTutorialType type) => new(type, true);
}
