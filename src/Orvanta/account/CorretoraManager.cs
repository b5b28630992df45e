using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The brokerage form: the company data of a brokerage (contact, phone, birthday, years in business, clients,
/// specialities, premiums) and its commission package. It opens by itself when the brokerage's record lacks
/// its years in business or its e-mail (a first filling, every field required); reopened with
/// <see cref="Open"/> it changes what the user edits (at least one field). The package panel is the menu's
/// package chooser: a brokerage with a package, or of the group "special", goes straight to its statement.
/// The field handlers are in CorretoraManager.Fields.cs, the saves in CorretoraManager.Saves.cs.
/// </summary>
public sealed partial class CorretoraManager : Component, IPackageChooser
{
    public string nome = "", email = "", fone = "";

    /// <summary>The birthday as dd/MM/yyyy, only once all of it has been typed.</summary>
    public string? dtNasc;

    public string anos_atuacao = "", clientes = "", premios = "";

    /// <summary>The chosen specialities, at most four, by the name of their toggle.</summary>
    public List<string> segmentos = [];

    /// <summary>The chosen specialities joined with ", ": what is sent.</summary>
    public string segmentosString = "";

    public string segmentos_atendidos = "";

    /// <summary>The chosen package's wire text; <see cref="BrokeragePackages.Undefined"/> until one is chosen.</summary>
    public string package = BrokeragePackages.Undefined;

    /// <summary>A data save, a package save is running.</summary>
    public bool tryLog, tryLog2;

    /// <summary>The form was opened for a first filling.</summary>
    public bool isFirst;

    /// <summary>The form was reopened to change data.</summary>
    public bool updateCustom;

    /// <summary>The package panel was opened by the statement; the screen start that follows leaves the form alone.</summary>
    public bool openExtrato;

    /// <summary>The analytics key of the running save.</summary>
    public string? updateType;

    /// <summary>The form: holds the package panel (entry 0) and the data panel (entry 1).</summary>
    public Element? groupoPanel;
    public Element[] panelData = [];
    public Element? loadingPanel, completionPanel;
    public Text? completionTitle, completionText;
    public Button? completionButton;
    public Button? backButton;

    public Form? dataForm, packageForm;
    public FormField? nomeField, emailField, foneField, nascField, anosField, clientesField, premiosField;
    public Text? intro, premiosShown, segmentosPlaceholder, segmentosSelection, segmentosError;
    public List<Toggle> segmentoToggles = [];

    public Text? packageWarning;
    public Button? packageButton;
    public List<Toggle> packageToggles = [];

    /// <summary>The statement the package panel hands over to; looked up in the scene when not set.</summary>
    public ExtratoManager? extrato;

    private Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    private Data.User? User => Database.Instance(App)?.userData?.user;

    private bool UserIsBrokerage => User?.role_id == RoleCodes.Brokerage;

    public override void OnStart()
    {
        if (openExtrato)
        {
            openExtrato = false;
            return;
        }
        premios = "";
        segmentos.Clear();
        var user = User;
        Log.Debug("sessao cadastral: " + user?.role_id + " --- " + user?.anos_atuacao);
        if (!UserIsBrokerage)
        {
            isFirst = false;
            groupoPanel?.SetActive(false);
            return;
        }
        if (string.IsNullOrEmpty(user?.anos_atuacao) || string.IsNullOrEmpty(user?.owner_email))
        {
            isFirst = true;
            updateCustom = false;
            FillFromSession(storeValues: true);
            ShowPanel(data: true);
            return;
        }
        groupoPanel?.SetActive(false);
    }

    /// <summary>Reopens the form to change the brokerage's data: the fields show the record, only edits are sent.</summary>
    public void Open()
    {
        isFirst = false;
        updateCustom = true;
        FillFromSession(storeValues: false);
        ShowPanel(data: true);
    }

    /// <summary>
    /// The package panel. A brokerage that already has a package, or of the group "special", does not choose:
    /// its statement opens at once.
    /// </summary>
    public void OpenPackages()
    {
        openExtrato = true;
        ShowPanel(data: false);
        var user = User;
        Log.Debug("PACOTE ESCOLHIDO: " + user?.pacotes);
        // Blanks are no package: the statement's own check says the same, so the two never disagree.
        if (user?.group_zu == ProgrammeGroups.Special || user?.pacotes?.Trim().Length > 1)
        {
            groupoPanel?.SetActive(false);
            Statement()?.OpenExtratoDirect();
        }
    }

    /// <summary>True while the package panel is on screen.</summary>
    public bool PackagesShown => groupoPanel?.ActiveInHierarchy == true && panelData.Length == 2 && panelData[0].ActiveSelf;

    /// <summary>Hides the form (the data panel's back button and the package panel's "not now").</summary>
    public void Close()
    {
        if (tryLog || tryLog2) return;
        groupoPanel?.SetActive(false);
    }

    private void ShowPanel(bool data)
    {
        completionPanel?.SetActive(false);
        groupoPanel?.SetActive(true);
        if (panelData.Length == 2)
        {
            panelData[0].SetActive(!data);
            panelData[1].SetActive(data);
        }
        if (data) PrepareData();
        else PreparePackages();
    }

    private ExtratoManager? Statement() => extrato ?? App.FindAll<ExtratoManager>().FirstOrDefault();
}
