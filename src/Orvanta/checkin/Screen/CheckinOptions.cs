using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The search section's controls.</summary>
public sealed class SearchOptions
{
    public InputField? filterInputField;
    public Element? searchingStatusObject;
    public Element? notFoundStatusObject;
    public Text? notFoundText;
    public Text? errorStatusText;
    public Element? companiesList;
    public Element? companiesListContent;
    public CompanyCard? companyTemplate;
    public Button? clearFilterButton;
    public Button? refreshButton;

    /// <summary>Names where the position came from.</summary>
    public Text? sourceText;

    /// <summary>The drawn plan of the position and the places around it.</summary>
    public CheckinMap? map;
}

/// <summary>The detail section: the place's names (the first two texts) and the confirmation controls.</summary>
public sealed class ConfirmOptions
{
    public Element? companyDetailObject;
    public Button? confirmButton;
    public Button? confirmOnlineButton;
    public Text? distanceText;
}

/// <summary>The question overlay: the question, the options or the free-text field, and send.</summary>
public sealed class QuestionOptions
{
    public Text? questionText;
    public ToggleGroup? questionMulti;
    public Toggle? optionTemplate;
    public InputField? questionAnswer;
    public Button? sendButton;
}

/// <summary>The checked-in section: the place, when it was checked in, check-out and the way to forget a refused visit.</summary>
public sealed class CheckoutOptions
{
    public Text? companyText;
    public Text? companyFullText;
    public Text? whenText;
    public Text? autoText;
    public Button? checkoutButton;
    public Button? forgetButton;
}

/// <summary>The banner: message, background and border.</summary>
public sealed class NotificationOptions
{
    public Element? holder;
    public Text? messageText;
    public Image? backgroundImage;
    public Image? borderImage;
}
