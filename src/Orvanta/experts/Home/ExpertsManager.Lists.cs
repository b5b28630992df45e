using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The management list: agencies, LUs and brokerages by role, three levels deep, rebuilt from the store on every move.</summary>
public sealed partial class ExpertsManager
{
    public Element? ListaScreen;
    public VirtualList? ListaContainer;
    public Text? ListaTitle;

    /// <summary>The empty state of the list: shown with a text when there is nothing to list.</summary>
    public Text? ListaEmpty;

    public List<ExListaItem> listaItem = [];

    /// <summary>0 the first list, 1 the second, 2 the third.</summary>
    public int listaNivel;

    /// <summary>The management button: the first list of the user's role; a specialist brokerage opens its own statement.</summary>
    public void OpenGestao()
    {
        var user = User;
        if (user == null) return;
        switch (user.role_id)
        {
            case ExpertsRoles.SpecialistBrokerage:
                OpenStatement(user.id, user.nome_fantasia ?? user.razao_social ?? "");
                return;
            case ExpertsRoles.Lu:
                ClearLista();
                var brokerages = user.corretores ?? [];
                for (var i = 0; i < brokerages.Count; i++) listaItem.Add(ExListaItem.Create(this, brokerages[i], i));
                ShowLista("Corretoras", "Nenhuma corretora na sua carteira.");
                break;
            case ExpertsRoles.AgencyManager:
                ClearLista();
                if (user.agencia is { } own)
                {
                    var lus = own.lu ?? [];
                    for (var i = 0; i < lus.Count; i++) listaItem.Add(ExListaItem.CreateLU(this, lus[i], own, i));
                }
                ShowLista("LUs", "Nenhuma LU na sua agência.");
                break;
            case ExpertsRoles.TopManager:
                ClearLista();
                user.agencia = null;
                var agencies = user.agencias ?? [];
                for (var i = 0; i < agencies.Count; i++) listaItem.Add(ExListaItem.CreateAg(this, agencies[i], i));
                ShowLista("Agências", "Nenhuma agência cadastrada.");
                break;
            default:
                return;
        }
        listaNivel = 0;
    }

    /// <summary>The LUs of the agency at <paramref name="ag"/> of <c>agencias</c>, which becomes the user's agency.</summary>
    public void GeraListaLU(int ag)
    {
        var user = User;
        if (user?.agencias is not { } agencies || ag < 0 || ag >= agencies.Count) return;
        ClearLista();
        var agency = agencies[ag];
        user.agencia = agency;
        var lus = agency.lu ?? [];
        for (var i = 0; i < lus.Count; i++) listaItem.Add(ExListaItem.CreateLU(this, lus[i], agency, i));
        ShowLista(agency.name ?? "LUs", "Nenhuma LU nesta agência.");
        listaNivel = 1;
    }

    /// <summary>The brokerages of the LU at <paramref name="lu"/> of the user's agency, in the order of <c>corretores</c>.</summary>
    public void GeraListaCorretor(int lu)
    {
        var user = User;
        if (user?.agencia?.lu is not { } lus || lu < 0 || lu >= lus.Count) return;
        ClearLista();
        var ids = new HashSet<int>(lus[lu].corretores ?? []);
        var brokerages = user.corretores ?? [];
        for (var i = 0; i < brokerages.Count; i++)
            if (ids.Contains(brokerages[i].id)) listaItem.Add(ExListaItem.Create(this, brokerages[i], i));
        ShowLista(lus[lu].razao_social ?? "Corretoras", "Nenhuma corretora nesta LU.");
        listaNivel = user.role_id == ExpertsRoles.TopManager ? 2 : 1;
    }

    /// <summary>Removes every row of the list.</summary>
    public void ClearLista()
    {
        listaItem = [];
        if (ListaContainer != null) ListaContainer.Count = 0;
    }

    /// <summary>One level back; from the first list the list screen closes.</summary>
    public void ListaBack()
    {
        _statementTurn++;
        if (SearchShown)
        {
            CloseSearch();
            return;
        }
        switch (listaNivel)
        {
            case 2:
                var user = User;
                var at = user?.agencias?.IndexOf(user.agencia!) ?? -1;
                if (at >= 0) GeraListaLU(at);
                else OpenGestao();
                break;
            case 1:
                OpenGestao();
                break;
            default:
                ListaScreen?.SetActive(false);
                break;
        }
    }

    /// <summary>A brokerage row's tap: its statement, when the entry is still in the store's list.</summary>
    public void OpenBrokerage(int position)
    {
        if (User?.corretores is not { } brokerages || position < 0 || position >= brokerages.Count) return;
        var b = brokerages[position];
        OpenStatement(b.id, b.nome_fantasia ?? b.razao_social ?? "");
    }

    private void ShowLista(string title, string empty)
    {
        ListaScreen?.SetActive(true);
        if (ListaTitle != null) ListaTitle.Content = title;
        if (ListaEmpty != null)
        {
            ListaEmpty.Content = empty;
            ListaEmpty.Element.SetActive(listaItem.Count == 0);
        }
        if (ListaContainer != null)
        {
            ListaContainer.Count = listaItem.Count;
            ListaContainer.Refresh();
            ListaContainer.ScrollToIndex(0);
        }
    }

    /// <summary>Puts row <paramref name="index"/> of <paramref name="rows"/> into a pooled row element.</summary>
    internal static void BindRow(Element row, IReadOnlyList<ExListaItem> rows, int index)
    {
        if (index < 0 || index >= rows.Count) return;
        var item = rows[index];
        row.GetComponent<ExpertsRowView>()?.Show(item);
    }
}
