namespace Orvanta.Atividade;

/// <summary>One option of the configured activity filter; a change of its toggle refreshes the panel's title.</summary>
public sealed class AtividadeFilterItem : LAGFilterItem
{
    public AtividadeManager? manager;

    /// <summary>Ties the option to the panel whose title it feeds.</summary>
    public void Attach(AtividadeManager? panel)
    {
        manager = panel;
        getToggle().OnValueChanged += _ => manager?.SetFilterDisplayText();
    }
}
