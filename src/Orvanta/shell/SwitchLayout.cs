using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// Shows the brokerage layout or the hierarchy layout of a screen when it starts: a brokerage (role 1) sees
/// the <see cref="corretora"/> elements, every other role the <see cref="executivo"/> elements.
/// </summary>
public sealed class SwitchLayout : Component
{
    public List<Element> corretora = [];
    public List<Element> executivo = [];

    public override void OnStart()
    {
        var brokerage = Database.Instance(App)?.userData?.user?.role_id == RoleCodes.Brokerage;
        foreach (var e in corretora) e.SetActive(brokerage);
        foreach (var e in executivo) e.SetActive(!brokerage);
    }
}
