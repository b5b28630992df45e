/*
 * Runs the login screen against a loopback peer and compares what is stored with what the screen
 * shows. The document and the "rememberME" flag live in the preferences and the password in the
 * secure store, so a test has to look at both places. Tests about a remembered login seed these
 * stores in the callback given to LoginScreen.Open, let the host's time advance, then read fields,
 * toggle and stores. Where no login may start, the peer's empty request list is the proof.
 */
using Orvanta.Platform.Input;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Login;

/// <summary>What the device keeps of a login, and what the screen shows of it: the toggle is always what is stored.</summary>
public sealed class RememberedLoginTests
{
    private const string Doc = "11222333000181";
    private const string Secret = "orvanta2024";

    /// <summary>
    /// Picks the body of the login answer. An outcome without an arm of its own, "refused" among
    /// them, gets the last one, a plain refusal with an error text.
    /// </summary>
    private static string LoginAnswer(string outcome) => outcome switch
    {
        "accepted" => Failures.BrokerageAnswer(),
        "global" => Failures.BrokerageAnswer(group: "global"),
        "experts" => Bodies.Sized("{\"response\":true,\"system\":\"zu_experts\",\"user\":{\"id\":8,\"auth_token\":\"tok-8\"}}", 160),
        _ => "{\"response\":false,\"error\":\"Documento ou senha inválidos.\"}",
    };

    /// <summary>
    /// Remembering needs both the toggle and the right kind of answer: "global" comes from the same
    /// builder as "accepted", differing only in its group, and still nothing is kept. The toggle
    /// itself stays where the user put it, even when nothing was stored.
    /// </summary>
    [Theory]
    [InlineData(true, "accepted", true)]
    [InlineData(true, "experts", true)]
    [InlineData(true, "refused", false)]
    [InlineData(true, "global", false)]
    [InlineData(false, "accepted", false)]
    public void Password_is_kept_only_when_remember_is_on_and_after_the_server_accepted(bool remember, string outcome, bool kept)
    {
        using var peer = Loopback.Peer();
        // The answer to user/check is held back until this source completes, which opens a window
        // to look at the stores between request and reply.
        var answer = new TaskCompletionSource();
        peer.On("POST", "user/check", ScriptedAnswer.After(answer.Task, ScriptedAnswer.Json(200, LoginAnswer(outcome))));
        // Requests other than user/check get no reply, so whatever the app asks for after the
        // login cannot influence the result.
        peer.DefaultAnswer = ScriptedAnswer.Hang();
        using var screen = LoginScreen.Open(peer.BaseUrl);
        var store = screen.App.App.Services.SecureStore;
        // A fresh screen starts with the toggle off, so one click turns it on.
        if (remember) screen.Host.Click(LoginScreen.TogglePath);

        screen.Enter(Doc, Secret);
        peer.WaitFor("user/check");
        screen.Host.Advance(0.2);
        // The server has the request but has not answered: storing now would keep a password that
        // may yet be refused.
        Assert.Null(store.Get("password"));
        Assert.Equal("", screen.App.Preferences.GetString("document"));

        answer.SetResult();
        // A login ends in one of two ways, user data set or a warning shown. Waiting for either
        // lets one test body serve accepted and refused cases.
        Assert.True(screen.App.RunUntil(() => !ReferenceEquals(screen.App.Db.userData, null) || screen.Warning.Length > 0));
        screen.Host.Advance(0.1);
        Assert.Equal(kept ? Secret : null, store.Get("password"));
        Assert.Equal(kept ? Doc : "", screen.App.Preferences.GetString("document"));
        Assert.Equal(remember, screen.Remember);
    }

    /// <summary>
    /// A flag of 1 and a password are not enough without a document. The screen then cleans up the
    /// leftovers: the flag goes back to 0 and the password is removed.
    /// </summary>
    [Fact]
    public void Remember_on_without_a_document_remembers_nothing_and_starts_no_login()
    {
        using var peer = Loopback.Peer();
        using var screen = LoginScreen.Open(peer.BaseUrl, app =>
        {
            app.Preferences.SetInt("rememberME", 1);
            app.App.Services.SecureStore.Set("password", Secret);
        });
        screen.Host.Advance(0.5);
        Assert.False(screen.Remember);
        Assert.Equal(0, screen.App.Preferences.GetInt("rememberME"));
        // The flag exists twice, in the preferences and in the database object, and both copies
        // must agree with the toggle.
        Assert.Equal(0, screen.App.Db.rememberME);
        Assert.Null(screen.App.App.Services.SecureStore.Get("password"));
        Assert.False(screen.Loading);
        Assert.Empty(peer.Requests);
    }

    /// <summary>A secure store that lost or could not give the password never starts a login with an empty one.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Remembered_document_without_a_readable_password_waits_for_the_password(string? stored)
    {
        using var peer = Loopback.Peer();
        using var screen = LoginScreen.Open(peer.BaseUrl, app =>
        {
            app.Preferences.SetInt("rememberME", 1);
            app.Preferences.SetString("document", Doc);
            // With null the store has no entry at all, with "" it has an entry that is empty. Both
            // must end the same way: document filled in, toggle on, no request sent.
            if (stored != null) app.App.Services.SecureStore.Set("password", stored);
        });
        screen.Host.Advance(0.5);
        Assert.Equal(Doc, screen.Document);
        Assert.Equal("", screen.Password);
        Assert.True(screen.Remember);
        Assert.False(screen.Loading);
        Assert.Empty(peer.Requests);
    }

    /// <summary>
    /// The stored flag says 0 but a document and password are there, so the toggle goes on and the
    /// flag is rewritten to 1. The fields are filled, yet no login starts by itself.
    /// </summary>
    [Fact]
    public void Remembered_document_with_remember_off_fills_the_fields_and_the_toggle_shows_what_is_stored()
    {
        using var peer = Loopback.Peer();
        using var screen = LoginScreen.Open(peer.BaseUrl, app =>
        {
            app.Preferences.SetInt("rememberME", 0);
            app.Preferences.SetString("document", Doc);
            app.App.Services.SecureStore.Set("password", Secret);
        });
        screen.Host.Advance(0.5);
        Assert.Equal(Doc, screen.Document);
        Assert.Equal(Secret, screen.Password);
        Assert.True(screen.Remember);
        Assert.Equal(1, screen.App.Preferences.GetInt("rememberME"));
        Assert.False(screen.Loading);
        Assert.Empty(peer.Requests);
    }

    [Fact]
    public void Q_forgets_the_remembered_login_and_the_screen_shows_it()
    {
        using var peer = Loopback.Peer();
        using var screen = LoginScreen.Open(peer.BaseUrl, app =>
        {
            app.Preferences.SetInt("rememberME", 0);
            app.Preferences.SetString("document", Doc);
            app.App.Services.SecureStore.Set("password", Secret);
        });
        // A "q" typed into a field is just a letter.
        screen.Type(LoginScreen.PasswordPath, "q");
        // The password field had the keyboard, so the letter must not have acted as the shortcut.
        Assert.True(screen.App.Preferences.HasKey("document"));

        // Clicking the title takes the focus away from the field, so that the key press that
        // follows counts as the shortcut.
        screen.Host.Click("Column/Card/Title");
        screen.Host.Press(Key.Q);
        // Checks for the key itself, because GetString gives "" for an absent document and could
        // not tell it from an empty one.
        Assert.False(screen.App.Preferences.HasKey("document"));
        Assert.Null(screen.App.App.Services.SecureStore.Get("password"));
        Assert.Equal(0, screen.App.Preferences.GetInt("rememberME"));
        Assert.Equal("", screen.Document);
        Assert.Equal("", screen.Password);
        Assert.False(screen.Remember);
    }

    /// <summary>
    /// Opens with a document but no password, a state in which the screen waits instead of logging
    /// in, so the toggle can still be clicked.
    /// </summary>
    [Fact]
    public void Switching_remember_off_forgets_what_was_kept()
    {
        using var peer = Loopback.Peer();
        using var screen = LoginScreen.Open(peer.BaseUrl, app =>
        {
            app.Preferences.SetInt("rememberME", 1);
            app.Preferences.SetString("document", Doc);
        });
        screen.Host.Advance(0.2);
        Assert.True(screen.Remember);
        // Stored only after the screen has opened: with flag, document and password all present at
        // the start, the screen would not just be waiting for input.
        screen.App.App.Services.SecureStore.Set("password", Secret);

        screen.Host.Click(LoginScreen.TogglePath);
        Assert.False(screen.Remember);
        Assert.Equal(0, screen.App.Preferences.GetInt("rememberME"));
        Assert.Equal("", screen.App.Preferences.GetString("document"));
        Assert.Null(screen.App.App.Services.SecureStore.Get("password"));
    }
}
