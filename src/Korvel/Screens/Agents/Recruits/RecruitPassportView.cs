using Korvel.Recruits.Identity;
using Korvel.Services.Sprites;

namespace Korvel.Screens.Agents;

/// <summary>A recruit's full name and face.</summary>
public sealed class RecruitPassportView
{
    public Label? passportName;
    public SpriteLoader? passportFace;
    public bool isFaceSetNativeSize;

    public void UpdateRecruitPassport(PassportController passport)
    {
        if (passportName is not null)
            passportName.Text = passport.GetFullName();
        // A frame later, so that a list filled in one go does not load every face in the same frame.
        if (passportFace is not null && passport.GetFacePortraitSource() is { } face)
            passportFace.LoadDelayed(face, Time.DeltaTime, isFaceSetNativeSize);
    }
}
