using Orvanta.Platform.Core;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Account.Profile;

/// <summary>
/// The profile form alone on a screen, with a signed-in user whose web API is a scripted peer: the check's
/// answer is chosen per test, and so are the answers of the save and the reload.
/// </summary>
public sealed class ProfilePeer : IDisposable
{
    public const string Scene = "profile";
    public const string Check = "user/update";

    public ProfilePeer(string checkJson, int role = RoleCodes.Brokerage, string group = "private", int width = 0, int height = 0)
    {
        Peer = Loopback.Peer();
        Peer.On("GET", Check, ScriptedAnswer.Json(200, checkJson));
        App = new TestApp(Peer.BaseUrl, r => r.Add(Scene, scene =>
        {
            scene.Root.AddComponent<CustomHeader>();
            ProfileUpdateBuilder.Build(scene.Root);
        }));
        User = App.SignIn(4005, "tok-SECRET", role, group);
        App.Db.groupID = ProgrammeGroups.UserCode(group);
        User.owner_name = "Eduardo Simões";
        User.owner_email = "eduardo@marquescosta.com.br";
        User.cargo = "Diretor";
        User.phone = "(11) 96238-6133";
        User.birthday = new DateTime(1973, 1, 12);
        User.fundacao = new DateTime(1988, 11, 16);
        User.nome_fantasia = "Marques & Costa";
        User.endereco = "Avenida Afonso Pena, 2416";
        User.end_num = "2416";
        User.end_cep = "78891-772";
        User.clientes = "4300";
        User.funcionarios = "20";
        User.anos_atuacao = "22";
        User.segmentos_atendidos = "previdencia , SAÚDE";
        if (width > 0) App.App.Resize(width, height);
        App.App.Scenes.LoadNow(Scene);
        Form = new ProfileForm(App);
        Assert.True(Form.RunUntilChecked(), "the check never came back");
        App.Host.Step();
    }

    public ScriptedPeer Peer { get; }
    public TestApp App { get; }
    public Data.User User { get; }
    public ProfileForm Form { get; }

    /// <summary>The POSTs of the save that reached the peer.</summary>
    public IReadOnlyList<RecordedRequest> Saves => Peer.Requests.Where(r => r.Method == "POST" && r.Path == Check).ToList();

    public void Dispose()
    {
        App.Dispose();
        Peer.Dispose();
    }
}
