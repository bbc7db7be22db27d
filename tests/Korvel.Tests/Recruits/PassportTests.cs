/*
 * Checks a recruit's identity data: the passport's binary form, the lookup of names by gender and
 * index, and the choice of face portraits. The passport stores only indexes, so the lookups must
 * cope with an index that no longer fits its list.
 */
using Korvel.Core.Serialization;
using Korvel.Recruits.Identity;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Testing;
using Korvel.Tests.Services.Localizations;

namespace Korvel.Tests.Recruits;

public sealed class PassportTests : EngineTest
{
    /// <summary>
    /// Carries its text directly, so no translation has to exist for the key.
    /// </summary>
    private static LocalizableText Name(string text) =>
        new($"test_name_{text}") { defineNewKey = true, tempValue = text };

    [Fact]
    public void A_passport_is_saved_as_nine_little_endian_bytes_and_read_back_unchanged()
    {
        var passport = new PassportStatus
        {
            Gender = Gender.Female,
            FirstNameIndex = 2,
            LastNameIndex = 0,
            FacePortraitIndex = 0x1234,
        };
        var context = new SerializationContext(SerializationIntention.File, 1100);
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, while leaveOpen keeps the stream usable for the reading
        // below.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            passport.SaveBinary(writer, context);

        // One byte for the gender, then four two-byte indexes with the low byte first, so 0x1234
        // ends the data as 0x34, 0x12. Changing the widths or the order would make existing saves
        // unreadable.
        Assert.Equal(new byte[] { 2, 2, 0, 0, 0, 0, 0, 0x34, 0x12 }, stream.ToArray());

        stream.Position = 0;
        var copy = new PassportStatus();
        copy.LoadBinary(new BinaryReader(stream), context);
        Assert.Equal(
            (Gender.Female, 2, 0, 0, 0x1234),
            (copy.Gender, copy.FirstNameIndex, copy.LastNameIndex, copy.BodyPortraitIndex, copy.FacePortraitIndex)
        );
    }

    [Fact]
    public void Names_are_clamped_into_their_list_and_a_missing_gender_has_none()
    {
        _ = new TextsFixture();
        // Localization has to be running before a name can be turned into text.
        Finish(new LocalizationController().Initialize());
        var names = new RecruitsNamesComponent
        {
            _firstNamesFemale = [Name("Ilsa"), Name("Marta")],
            _lastNamesFemale = [Name("Dorn")],
        };

        // With two names, 7 is clamped to index 1 and -1 to index 0. A gender without a list gives
        // an empty string instead of throwing.
        Assert.Equal("Marta", names.GetFirstName(7, Gender.Female));
        Assert.Equal("Ilsa", names.GetFirstName(-1, Gender.Female));
        Assert.Equal("Dorn", names.GetLastName(0, Gender.Female));
        Assert.Equal("", names.GetFirstName(0, Gender.Male));
        Assert.Equal("", names.GetFirstName(0, Gender.None));
        Assert.InRange(names.GetRandomFirstNameIndex(Gender.Female), 0, 1);

        // Without a valid gender the draw still returns a usable 0, but logs an error.
        Assert.Equal(0, names.GetRandomLastNameIndex(Gender.None));
        ExpectError("Choose valid gender!");
    }

    [Fact]
    public void A_face_out_of_range_shows_the_placeholder_with_an_error()
    {
        var face = new SpriteSource();
        var placeholder = new SpriteSource();
        var portraits = new PortraitsComponent { _facePortraits = [face], _placeholder = placeholder };

        Assert.Same(face, portraits.GetFacePortraitSpriteSource(0));
        // One portrait leaves 0 as the only valid index. Unlike a name, a face past the end is not
        // clamped: the placeholder is shown and the error names the index.
        Assert.Same(placeholder, portraits.GetFacePortraitSpriteSource(1));
        ExpectError("Нет портрета под номером 1");
        Assert.Equal(0, portraits.GetRandomFacePortraitIndex());
    }
}
