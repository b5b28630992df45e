using Orvanta.Data;
using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using Orvanta.Service;

namespace Orvanta;

/// <summary>
/// The profile update of the main area. When it comes into being it asks the server whether the user must
/// update the company profile now and whether a package must still be chosen, and by when. A due update
/// opens the form by itself, without the header's menu and back buttons, and it cannot be left until it is
/// saved; a due package choice alone opens the package window. Saving reloads the user's own data, so the
/// screens show the new values. One per scene: a second one created while the first lives destroys its
/// whole element.
/// </summary>
public sealed partial class ProfileUpdateManager : Component
{
    private bool _destroyed;
    private bool _closable;
    private readonly List<(Element Button, bool WasActive)> _hiddenButtons = [];

    /// <summary>The user's group is "special": such users never get the package window.</summary>
    public bool isSpecial;

    /// <summary>From the update check: a package must still be chosen.</summary>
    public bool isPkgAtu;

    /// <summary>The deadline of the package choice, as the check gave it; null when there is none.</summary>
    public DateTime? packageDeadline;

    public Element? editWindow;
    public Element? packageWindow;
    public Element? postponeWindow;

    /// <summary>The header's menu button and the navigator's back button, hidden while a due update is open.</summary>
    public Element?[] headerButtons = [];

    public Form? form;
    public Form? packageForm;
    public ProfileUpdateFields? fields;

    /// <summary>Shown on the edit window only while it may be left.</summary>
    public Element? closeButton;

    public Text? deadlineText;
    public Text? packageDeadlineLine;

    /// <summary>The answer of the update check; null until it came.</summary>
    public ApiResponse? check { get; private set; }

    /// <summary>The app's live form; found in the live trees when asked before it woke.</summary>
    public static ProfileUpdateManager? Instance(App app) =>
        ScreenInstance<ProfileUpdateManager>.Get(app, m => !m._destroyed);

    /// <summary>The edit window is open and cannot be left until it is saved.</summary>
    public bool IsLocked => editWindow is { ActiveSelf: true } && !_closable;

    public override void OnAwake()
    {
        var current = Instance(App);
        if (current != null && current != this)
        {
            Element.Destroy();
            return;
        }
        ScreenInstance<ProfileUpdateManager>.Set(App, this);
    }

    public override void OnDestroy()
    {
        _destroyed = true;
        if (Element.App is { } app) ScreenInstance<ProfileUpdateManager>.Forget(app, this);
    }

    public override void OnStart()
    {
        isSpecial = User?.group_zu == ProgrammeGroups.Special;
        editWindow?.SetActive(false);
        packageWindow?.SetActive(false);
        postponeWindow?.SetActive(false);
        if (Service is not { } service) return;
        Log.Debug("Verifying if user needs data update...");
        service.NeedsUpdate(Checked);
    }

    public override void Update()
    {
        // The navigator shows its back button again as it moves between levels; while the form may not be
        // left, nothing on the screen beneath offers a way out.
        if (!IsLocked) return;
        foreach (var button in headerButtons)
            if (button is { ActiveSelf: true })
            {
                _hiddenButtons.Add((button, true));
                button.SetActive(false);
            }
    }

    private void Checked(ApiResponse answer)
    {
        check = answer;
        Log.Debug("User needs profile data update: " + answer.response);
        isPkgAtu = answer.pkg_atu;
        packageDeadline = ProfileUpdateTexts.HasDeadline(answer.pkg_date) ? answer.pkg_date : null;
        if (deadlineText != null) deadlineText.Content = ProfileUpdateTexts.Deadline(packageDeadline);
        if (packageDeadlineLine != null) packageDeadlineLine.Content = ProfileUpdateTexts.DeadlineLine(packageDeadline);
        if (answer.response) Open(false);
        else if (PackageDue) OpenPackages();
    }

    /// <summary>A non-special brokerage that still has to choose a package.</summary>
    private bool PackageDue => !isSpecial && User?.role_id == RoleCodes.Brokerage && isPkgAtu;

    /// <summary>
    /// Shows the edit window filled from the session user. Without the header buttons the window cannot be
    /// left (neither by the back key nor by a tap beside it) until a save has gone through.
    /// </summary>
    public void Open(bool withHeaderButtons)
    {
        packageWindow?.SetActive(false);
        postponeWindow?.SetActive(false);
        // Above whatever else the screen shows (a due form must be answered first).
        Element.SetAsLastSibling();
        Fill();
        SetClosable(withHeaderButtons);
        editWindow?.SetActive(true);
        if (fields != null) App.Input.Focus(fields.Name.Input);
    }

    /// <summary>Hides the edit window and, for a non-special brokerage with a package due, opens the package window.</summary>
    public void Close()
    {
        editWindow?.SetActive(false);
        RestoreHeaderButtons();
        if (PackageDue) OpenPackages();
    }

    /// <summary>What the back key and a tap beside the edit window do: close it only when it may be left.</summary>
    public void TryClose()
    {
        if (_closable) Close();
    }

    public void OpenPackages()
    {
        // One package choice on screen at a time: the statement's own chooser asks first when the brokerage opens
        // its statement without a package, and a package chosen there since the update check is not asked again.
        if (User?.pacotes?.Trim().Length > 1)
        {
            isPkgAtu = false;
            return;
        }
        if (App.FindAll<CorretoraManager>().Any(c => c.PackagesShown))
            return;
        Element.SetAsLastSibling();
        SelectUserPackage();
        packageForm?.ShowFailure("");
        postponeWindow?.SetActive(false);
        packageWindow?.SetActive(true);
    }

    public void ClosePackages()
    {
        if (postponeWindow == null) return;
        postponeWindow.SetActive(false);
        packageWindow?.SetActive(false);
    }

    public void Postpone() => postponeWindow?.SetActive(true);

    /// <summary>Back from the postpone window to the choice.</summary>
    public void ClosePostpone() => postponeWindow?.SetActive(false);

    private void SetClosable(bool closable)
    {
        _closable = closable;
        closeButton?.SetActive(closable);
        if (closable) RestoreHeaderButtons();
        else Update();
    }

    private void RestoreHeaderButtons()
    {
        foreach (var (button, wasActive) in _hiddenButtons)
            if (!button.IsDestroyed) button.SetActive(wasActive);
        _hiddenButtons.Clear();
    }

    private Database? Db => Database.Instance(App);
    private User? User => Db?.userData?.user;
    private ProfileUpdateService? Service => ProfileUpdateService.Instance(App);
}
