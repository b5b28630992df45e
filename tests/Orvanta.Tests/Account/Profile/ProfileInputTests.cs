/*
 * Types into the profile form on a scripted peer and checks what the fields show, which message a
 * refused save puts beside them, and which specialities stay chosen. Each test starts from the
 * complete, valid user that ProfilePeer sets up and spoils one thing, so the message seen belongs
 * to that one change. No answer is scripted for a save, because the refusals must happen before
 * anything is sent.
 */
using Orvanta.Forms;

namespace Orvanta.Tests.Account.Profile;

/// <summary>
/// The form's fields as a user types into them: the masks while typing, the messages beside the fields on a
/// refused save, and the specialities chips. A refused value sends nothing and loses nothing typed.
/// </summary>
public sealed class ProfileInputTests
{
    /// <summary>
    /// The profile update is due and the package choice is not, so the edit form opens by itself.
    /// </summary>
    private const string Due = """{"response":true,"pkg_atu":false}""";

    /// <summary>
    /// The masks keep the digits and place the separators by count. Eleven phone digits split 5-4
    /// after the area code and ten split 4-4. Typed slashes are dropped as well: 1/2/2000 leaves
    /// 122000, which is shown as 12/20/00.
    /// </summary>
    [Theory]
    [InlineData("PhoneField", "11912345678", "(11) 91234-5678")]
    [InlineData("PhoneField", "1112345678", "(11) 1234-5678")]
    [InlineData("BirthdayField", "25121980", "25/12/1980")]
    [InlineData("FundacaoField", "1/2/2000", "12/20/00")]
    [InlineData("PostalCodeField", "78891772", "78891-772")]
    [InlineData("PostalCodeField", "abcdefgh", "")]
    [InlineData("ClientsField", "12a-3", "123")]
    [InlineData("EmployeesField", "-40", "40")]
    public void Masks_apply_while_typing(string field, string typed, string shown)
    {
        using var s = new ProfilePeer(Due);

        s.Form.Type(field, typed);

        Assert.Equal(shown, s.Form.Value(field));
    }

    /// <summary>
    /// Empty, malformed and impossible values have different messages. Letters in the postal code
    /// are removed by the mask, so ABCDE-FGH ends up empty and is reported as required, while 7889
    /// is reported as malformed. 31022000 has the right length but names 31 February. The row for
    /// 17062025 holds only while the app's clock stands before that day.
    /// </summary>
    [Theory]
    [InlineData("NameField", "", ProfileUpdateTexts.NameRequired)]
    [InlineData("NameField", "   ", ProfileUpdateTexts.NameRequired)]
    [InlineData("CargoField", "", ProfileUpdateTexts.CargoRequired)]
    [InlineData("EmailField", "", ProfileUpdateTexts.EmailRequired)]
    [InlineData("EmailField", "eduardo.marquescosta.com.br", ProfileUpdateTexts.EmailInvalid)]
    [InlineData("EmailField", "eduardo@marquescosta", FormTexts.Email)]
    [InlineData("PhoneField", "", ProfileUpdateTexts.PhoneRequired)]
    [InlineData("PhoneField", "119123", ProfileUpdateTexts.PhoneInvalid)]
    [InlineData("BirthdayField", "", ProfileUpdateTexts.BirthdayRequired)]
    [InlineData("BirthdayField", "2512", ProfileUpdateTexts.BirthdayInvalid)]
    [InlineData("BirthdayField", "31022000", FormTexts.DateNotReal)]
    [InlineData("BirthdayField", "17062025", FormTexts.DateInFuture)]
    [InlineData("FundacaoField", "", ProfileUpdateTexts.FundacaoInvalid)]
    [InlineData("FundacaoField", "31121899", FormTexts.DateTooOld)]
    [InlineData("FantasyNameField", "", ProfileUpdateTexts.FantasyNameRequired)]
    [InlineData("AddressField", "", ProfileUpdateTexts.AddressRequired)]
    [InlineData("PostalCodeField", "", ProfileUpdateTexts.PostalCodeRequired)]
    [InlineData("PostalCodeField", "7889", FormTexts.PostalCode)]
    [InlineData("PostalCodeField", "ABCDE-FGH", ProfileUpdateTexts.PostalCodeRequired)]
    [InlineData("StreetNumberField", "", ProfileUpdateTexts.StreetNumberRequired)]
    [InlineData("StreetNumberField", "12345678901", "Use no máximo 10 caracteres.")]
    [InlineData("ClientsField", "", ProfileUpdateTexts.ClientsRequired)]
    [InlineData("EmployeesField", "", ProfileUpdateTexts.EmployeesRequired)]
    [InlineData("YearPrizeField", "mil reais", ProfileUpdateTexts.Money)]
    public void A_refused_value_is_named_beside_its_field_and_nothing_is_sent(string field, string typed, string message)
    {
        using var s = new ProfilePeer(Due);
        s.Form.Type(field, typed);
        // Read back after the mask has run, because the field may hold something other than what
        // was typed: 2512 gains a slash, for example. The save must leave this text as it is.
        var kept = s.Form.Value(field);

        s.Form.Save();
        s.App.Host.Step();

        Assert.Equal(message, s.Form.Error(field));
        Assert.Equal(kept, s.Form.Value(field));
        Assert.Empty(s.Saves);
        Assert.True(s.Form.EditOpen);
        // The refused field takes the focus, so the user can correct it at once.
        Assert.Same(s.Form.Input(field), s.App.App.Input.Focused);
    }

    [Theory]
    [InlineData("NameField")]
    [InlineData("AddressField")]
    [InlineData("CargoField")]
    [InlineData("FantasyNameField")]
    public void An_overlong_text_is_refused_with_the_limit(string field)
    {
        using var s = new ProfilePeer(Due);
        // Sets the text directly instead of typing it, so the check made on saving is what gets
        // tested. 151 characters is one over the limit.
        s.Form.Input(field).SetTextWithoutNotify(new string('a', 151));
        s.Form.Save();

        Assert.Equal("Use no máximo 150 caracteres.", s.Form.Error(field));
        Assert.Empty(s.Saves);
    }

    [Fact]
    public void The_stored_specialities_are_chosen_whatever_their_case_accents_and_blanks()
    {
        using var s = new ProfilePeer(Due);

        // The user's stored text is "previdencia , SAÚDE". It is matched to the chips without
        // regard to case, accents or blanks, and the chips' own spelling is what the form then
        // holds.
        Assert.Equal(["Previdência", "Saúde"], s.Form.Manager.selectedSpecialities);
        Assert.Equal("Previdência, Saúde", s.Form.Value("SpecialitiesField"));
    }

    [Fact]
    public void A_fifth_speciality_waits_until_one_of_the_four_is_let_go()
    {
        using var s = new ProfilePeer(Due);
        s.Form.Speciality("Vida");
        s.Form.Speciality("Auto");
        s.Form.Speciality("Dental");

        // Two stored specialities plus Vida and Auto make four, so the click on Dental changes
        // nothing.
        Assert.Equal(["Previdência", "Saúde", "Vida", "Auto"], s.Form.Manager.selectedSpecialities);
        Assert.False(s.Form.Manager.specialities.Single(i => i.value == "Dental").IsSelected);

        // Clicking a chosen chip lets it go, which makes room for one more. The new choice goes to
        // the end, so the text follows the order of choosing and not that of the chips.
        s.Form.Speciality("Saúde");
        s.Form.Speciality("Dental");
        Assert.Equal("Previdência, Vida, Auto, Dental", s.Form.Value("SpecialitiesField"));
    }

    [Fact]
    public void No_speciality_is_refused_beside_the_chips()
    {
        using var s = new ProfilePeer(Due);
        // Both stored specialities are clicked off, which leaves the list empty.
        s.Form.Speciality("Previdência");
        s.Form.Speciality("Saúde");

        s.Form.Save();

        Assert.Equal(ProfileUpdateTexts.SpecialitiesRequired, s.Form.Error("SpecialitiesField"));
        Assert.Empty(s.Saves);
    }
}
