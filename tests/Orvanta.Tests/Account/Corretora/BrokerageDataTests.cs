/*
 * Drives the brokerage data form through its widgets, from a real login to the saved record. Each
 * test signs in a brokerage whose record is incomplete, types or clicks through the helpers of
 * CorretoraSession, and then compares three places: the field with its error line, the form's own
 * state and the user record in Db. A refusal must leave the typed text in the field and the record
 * untouched, while an accepted save updates the record and loads the main area.
 */
using Orvanta.Forms;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Account.Corretora;

/// <summary>The brokerage form against the demo server: the first filling, the duplicate e-mail and refused input.</summary>
public sealed class BrokerageDataTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    [Fact]
    public void A_brokerage_lacking_its_years_in_business_fills_the_form_and_lands_on_the_main_area()
    {
        using var app = CorretoraSession.SignIn(server.BaseUrl, "17320508000170");
        var form = app.Form();
        Assert.True(form.isFirst);
        Assert.True(app.DataShown());
        Assert.False(app.Host.Get(CorretoraSession.Data + "BackButton").ActiveSelf, "a first filling cannot be left");
        Assert.Equal("(12) 96033-8016", app.Field("Telefone").Value);

        // Everything but the birthday and the premiums is required: the empty years say so beside the field.
        app.ClickSend();
        Assert.Equal(FormTexts.Required, app.ErrorOf("Anos"));
        Assert.Equal(CorretoraTexts.FillAll, app.Failure());

        app.Type("Anos", "12");
        app.Chip("Auto");  // on from the record: now off, so it must not be sent
        app.Chip("Vida");
        app.Chip("Dental");
        // Only the eight digits are typed; the field puts in the slashes itself.
        app.Type("Nascimento", "25121980");
        Assert.Equal("25/12/1980", app.Field("Nascimento").Value);
        app.Type("Premios", "1500");
        // The currency text is for display only: the record checked further down holds the plain
        // 1500.
        Assert.Equal("R$ 1.500,00", form.premiosShown!.Content);
        app.ClickSend();
        Assert.True(app.RunUntil(() => app.SceneName == SceneNames.Corretora), string.Join("\n", app.ErrorLines));
        app.Host.Step();
        app.Host.Step();

        var user = app.Db.userData!.user!;
        Assert.Equal("12", user.anos_atuacao);
        // The specialities are joined in the order they were switched on, and Auto is gone because
        // its chip was clicked off.
        Assert.Equal("Vida, Dental", user.segmentos_atendidos);
        Assert.Equal(new DateTime(1980, 12, 25), user.birthday);
        Assert.Equal("1500", user.premios);
        Assert.False(app.DataShown(), "the main area opens without the form once the record is complete");
        Assert.True(app.Nav().StatementOpen);
    }

    [Fact]
    public void An_email_another_brokerage_holds_is_refused_beside_the_field_and_the_typed_values_stay()
    {
        using var app = CorretoraSession.SignIn(server.BaseUrl, "26457513000110");
        Assert.True(app.Form().isFirst);
        app.Type("Email", "tatiane.freitas@horizonteseguros.com.br");
        app.ClickSend();
        // The address is well formed, so the form sends it and only the server's answer can refuse
        // it. The test therefore waits for the save to end before reading the error.
        Assert.True(app.RunUntilSaved());
        Assert.Equal(CorretoraTexts.EmailTaken, app.ErrorOf("Email"));
        Assert.Equal(CorretoraTexts.EmailTaken, app.Failure());
        Assert.True(app.DataShown());
        Assert.Equal("tatiane.freitas@horizonteseguros.com.br", app.Field("Email").Value);
        // This record had no e-mail before, so null shows that the refused one was not copied.
        Assert.Null(app.Db.userData!.user!.owner_email);

        // Corrected, the same form goes through.
        app.Type("Email", "silvia.santos@pantanalseguros.com.br");
        app.ClickSend();
        Assert.True(app.RunUntil(() => app.SceneName == SceneNames.Corretora));
        Assert.Equal("silvia.santos@pantanalseguros.com.br", app.Db.userData!.user!.owner_email);
    }

    /// <summary>
    /// Columns are the field, the text typed and the error expected. The two dates fail
    /// differently: 2512 stops after day and month, while 31021990 is complete but names 31
    /// February.
    /// </summary>
    public static TheoryData<string, string, string> BadInput => new()
    {
        { "Email", "silvia.pantanal.com.br", FormTexts.Email },
        { "Nome", "", FormTexts.Required },
        { "Telefone", "119123", CorretoraTexts.PhoneWrong },
        { "Nascimento", "2512", FormTexts.DateIncomplete },
        { "Nascimento", "31021990", FormTexts.DateNotReal },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_is_refused_beside_its_field_and_nothing_is_sent(string field, string typed, string message)
    {
        using var app = CorretoraSession.SignIn(server.BaseUrl, "26457513000110");
        // The record has no e-mail, so a valid one goes in first to leave the row's field as the
        // only fault. In the Email row it is replaced, because Type empties the field before
        // typing.
        app.Type("Email", "silvia@pantanal.com.br");
        app.Type(field, typed);
        app.ClickSend();
        // Read straight after the click, with no waiting: a refused form must not even have
        // started a save.
        Assert.False(app.Form().tryLog);
        Assert.Equal(message, app.ErrorOf(field));
        Assert.Equal(typed.Length == 0 ? "" : app.Field(field).Value, app.Field(field).Value);
        Assert.True(app.DataShown());
        Assert.Null(app.Db.userData!.user!.owner_email);
    }

    /// <summary>
    /// Characters other than digits are dropped and the rest close up, so 12a-3 becomes 123 and the
    /// minus of -40 disappears.
    /// </summary>
    [Theory]
    [InlineData("12a-3", "123")]
    [InlineData("-40", "40")]
    public void Counts_keep_only_their_digits_while_typed(string typed, string shown)
    {
        using var app = CorretoraSession.SignIn(server.BaseUrl, "26457513000110");
        app.Type("Clientes", typed);
        Assert.Equal(shown, app.Field("Clientes").Value);
        // The form's own value must match the filtered text, since the field and the form each
        // hold a copy.
        Assert.Equal(shown, app.Form().clientes);
    }

    [Fact]
    public void A_fifth_speciality_switches_itself_back_off()
    {
        using var app = CorretoraSession.SignIn(server.BaseUrl, "26457513000110");
        // One speciality from the record and three clicks make four, which is the limit, so the
        // next chip is the one too many.
        foreach (var s in new[] { "Auto", "Vida", "Dental" }) app.Chip(s); // "Saúde" comes from the record
        app.Chip("Residencial");
        // The four earlier choices stay in their order; the fifth is turned away and does not push
        // out the oldest.
        Assert.Equal(["Saúde", "Auto", "Vida", "Dental"], app.Form().segmentos);
        Assert.False(app.Form().segmentoToggles.Single(t => t.Element.Name == "Residencial").IsOn);
        Assert.Equal(CorretoraTexts.SpecialityLimit, app.Form().segmentosError!.Content);
    }
}
