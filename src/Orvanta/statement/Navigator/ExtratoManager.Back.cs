using Orvanta.Data;

namespace Orvanta;

public sealed partial class ExtratoManager
{
    /// <summary>
    /// Back: clears a search first; at the user's own level closes the screen; otherwise climbs one level,
    /// listing from the session's lists (nothing is loaded again).
    /// </summary>
    public void returnExtrato()
    {
        var text = searchField?.Text ?? searchString;
        if (!string.IsNullOrEmpty(text))
        {
            searchField?.SetTextWithoutNotify("");
            SearchLocal("");
            return;
        }
        if (canClose)
        {
            ClearExtratos(true);
            if (UserIsBrokerage) isCorretora = true;
            navigatorPanel?.SetActive(false);
            return;
        }
        var db = Db;
        var up = db.extratoStats switch
        {
            AccessLevels.Diretoria => AccessLevels.Admin,
            AccessLevels.Gerencia => AccessLevels.Diretoria,
            AccessLevels.Executivo => AccessLevels.Gerencia,
            _ => null,
        };
        if (up == null) return;
        db.extratoStats = up;
        ClearExtratos(true);
        NavigateExtrato(up);
    }

    /// <summary>Forgets the remembered login and the session's user, and goes back to the login screen.</summary>
    public void Logout()
    {
        var db = Db;
        App.Services.Preferences.SetInt(Login.RememberKey, 0);
        db.rememberME = 0;
        db.userData = new UserData();
        db.extratos = [];
        // Nobody is addressed by push messages until the next login names its user.
        App.Services.Push.SetExternalUserId("");
        App.Scenes.Load(LoginScene.Name);
    }

    /// <summary>The text with its first character upper-cased; missing or empty text unchanged.</summary>
    public static string? CapitalizeFirstLetter(string? s)
    {
        if (string.IsNullOrEmpty(s)) return s;
        if (s.Length == 1) return s.ToUpper(PtBr);
        return char.ToUpper(s[0], PtBr) + s[1..];
    }
}
