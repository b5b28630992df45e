using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// One entry of a choice list (a speciality, a package): a rounded chip whose fill and text follow its
/// selection. With <see cref="overrideSelectedColor"/> the selected fill is the header colour of the user's
/// group for "private" and "exclusive"; any other group keeps <see cref="selectedImageColor"/>. The text
/// colour is always one that reads on the fill.
/// </summary>
public sealed class ProfileChoiceItem : Component
{
    /// <summary>What is sent to the server for this entry.</summary>
    public string value = "";

    public Image? image;
    public Text? textField;
    public Button? button;

    public SKColor unselectedImageColor = Theme.FieldFill;
    public SKColor selectedImageColor = Theme.Blue;
    public SKColor unselectedTextColor = Theme.Ink;
    public SKColor selectedTextColor = SKColors.White;
    public SKColor unselectedBorderColor = Theme.FieldBorder;
    public bool overrideSelectedColor = true;

    public bool IsSelected { get; private set; }

    /// <summary>Flips the selection and shows it.</summary>
    public void Switch() => SetSelected(!IsSelected);

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        Apply();
    }

    public override void OnEnable() => Apply();

    /// <summary>The fill of a selected entry for the session's group.</summary>
    public SKColor SelectedFill()
    {
        if (!overrideSelectedColor || Element.App is not { } app) return selectedImageColor;
        var code = Database.Instance(app)?.groupID ?? ProgrammeGroups.OtherCode;
        if (code is not (ProgrammeGroups.PrivateCode or ProgrammeGroups.ExclusiveCode)) return selectedImageColor;
        return CustomHeader.Instance(app)?.Color(code) ?? selectedImageColor;
    }

    private void Apply()
    {
        if (Element == null) return;
        var fill = IsSelected ? SelectedFill() : unselectedImageColor;
        if (image != null)
        {
            image.Color = fill;
            image.BorderColor = IsSelected ? fill : unselectedBorderColor;
        }
        if (textField != null)
            textField.Color = Contrast.TextOn(fill, IsSelected ? selectedTextColor : unselectedTextColor);
        MarkDirty();
    }
}
