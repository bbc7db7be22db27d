using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Recruits.Relocation;
using Korvel.Services.Sprites;

namespace Korvel.Recruits.Identity;

/// <summary>A person's identity: drawn once when they are made, then read by screens, reports and relocation.</summary>
[TypeAlias(TypeAlias.PassportController)]
public class PassportController : EntityController
{
    public const string WHITESPACE = " ";

    private PortraitsComponent? _portraits;
    private RecruitsNamesComponent? _names;
    private GenderComponent? _gender;
    private PassportStatus _status = null!;

    public override TypeAlias TypeAlias => TypeAlias.PassportController;

    public PassportStatus Status => _status;

    public override Task<bool> Initialize()
    {
        _portraits = e.GetStaticComponent<PortraitsComponent>();
        _names = e.GetStaticComponent<RecruitsNamesComponent>();
        _gender = e.GetStaticComponent<GenderComponent>();
        _status = e.GetOrAddComponent<PassportStatus>();
        var gender = _gender?.GetGender() ?? Gender.None;
        if (gender == Gender.None)
            Log.Error("Choose valid gender for " + (SceneObject?.Name ?? ""));
        // The blueprint decides the gender, also over a saved one.
        _status.Gender = gender;
        return base.Initialize();
    }

    /// <summary>
    /// An identity brought along from another base. The gender comes with it, until the next initialization gives the
    /// blueprint's back; the arrival picks a blueprint of that gender wherever the base has one.
    /// </summary>
    public void SetData(RelocatedRecruitData data)
    {
        _status.Gender = data.Gender;
        _status.FirstNameIndex = data.FirstNameIndex;
        _status.LastNameIndex = data.LastNameIndex;
        _status.BodyPortraitIndex = data.BodyPortraitIndex;
        _status.FacePortraitIndex = data.FacePortraitIndex;
    }

    public void InitializeRandomIdentity()
    {
        _status.FirstNameIndex = _names?.GetRandomFirstNameIndex(_status.Gender) ?? 0;
        _status.LastNameIndex = _names?.GetRandomLastNameIndex(_status.Gender) ?? 0;
        _status.FacePortraitIndex = _portraits?.GetRandomFacePortraitIndex() ?? 0;
    }

    public string GetFullName() =>
        (_names?.GetFirstName(_status.FirstNameIndex, _status.Gender) ?? "") + WHITESPACE + GetLastName();

    public string GetLastName() => _names?.GetLastName(_status.LastNameIndex, _status.Gender) ?? "";

    public SpriteSource? GetFacePortraitSource() => _portraits?.GetFacePortraitSpriteSource(_status.FacePortraitIndex);

    public SpriteSource? GetBodyPortraitSource() => _portraits?.GetFullHeightSpriteSource();

    public (int FirstName, int LastName) GetNameData() => (_status.FirstNameIndex, _status.LastNameIndex);

    public (int Face, int Body) GetPortraitsData() => (_status.FacePortraitIndex, _status.BodyPortraitIndex);

    public PassportSnapshot GetSnapshot() =>
        new(GetFullName(), _gender?.GetGender() ?? Gender.None, GetFacePortraitSource());
}
