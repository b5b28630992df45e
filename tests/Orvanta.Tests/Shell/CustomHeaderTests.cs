/*
 * Shows a header item for a given role, group and statement group, then compares the colours and
 * logo it took with entries of a test palette. ShowItem builds the header and a hidden item, wires
 * the item's fields and only then switches it on, so the theme is worked out from complete data.
 * Two further tests cover showing an item again after the statement changed, and which header
 * counts as the instance when a second one or a new scene appears.
 */
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Tests.Shell;

/// <summary>The header theme by the user's group, the statement's group and the hierarchy's look.</summary>
public sealed class CustomHeaderTests
{
    // Palette entries whose values are all different, so that every index can be told apart.
    private static readonly SKColor[] Palette =
        [new(250, 250, 250), new(10, 10, 10), new(0, 98, 167), new(164, 204, 32), new(138, 109, 59)];

    /// <summary>In the table: the app's ink, which texts take where the palette's colour would not read.</summary>
    private const int Ink = -1;

    /// <summary>
    /// Ink is not a valid palette index, so columns that may hold it go through here; the bar
    /// column indexes the palette directly and must be 0 to 4.
    /// </summary>
    private static SKColor Colour(int index) => index == Ink ? Theme.Ink : Palette[index];

    private sealed record Themed(CustomHeaderItem Item, Image Bar, Image Badge, Image Logo, Text Title, Text Caption);

    private static Themed ShowItem(TestApp app, bool byExtrato = false, bool dontChange = false)
    {
        var header = app.Root().Add<CustomHeader>("Header");
        header.cores = Palette;
        var e = app.Root().Hidden("Item");
        var t = new Themed(e.AddComponent<CustomHeaderItem>(), e.Add<Image>("Bar"), e.Add<Image>("Badge"),
            e.Add<Image>("Logo"), e.Add<Text>("Title"), e.Add<Text>("Caption"));
        t.Item.spriteColor = [t.Bar];
        t.Item.inverseSprite = [t.Badge];
        t.Item.spriteGroup = [t.Logo];
        t.Item.textField = [t.Title];
        t.Item.textPro = [t.Caption];
        t.Item.byExtrato = byExtrato;
        t.Item.dontChange = dontChange;
        // Wakes the item; the palette, the target lists and both flags must be set by now, because
        // the theme is applied on showing.
        e.SetActive(true);
        return t;
    }

    /// <summary>
    /// A row traced: role 4 with extrato 3 and byExtrato set expects the bar in Palette[3], (164,
    /// 204, 32), the badge and texts in Theme.Ink, and the logo from zugroupOnLight[3].
    /// </summary>
    [Theory]
    [InlineData("exclusive brokerage", 1, 2, 0, false, false, 2, 0, 2, 0)]
    [InlineData("special brokerage: ink on the green, dontChange is for the hierarchy", 1, 3, 0, false, true, 3, Ink, 3, Ink)]
    [InlineData("brokerage of no known group: the neutral ground with ink", 1, 0, 0, false, false, 0, Ink, 0, Ink)]
    [InlineData("manager", 4, 0, 0, false, false, 1, 0, 0, 0)]
    [InlineData("director on a light header", 7, 0, 0, false, true, 0, 1, 0, 1)]
    [InlineData("manager viewing a special statement", 4, 0, 3, true, false, 3, Ink, 3, Ink)]
    [InlineData("executive viewing a global statement", 2, 0, 4, true, true, 4, 0, 4, 0)]
    [InlineData("private brokerage, item by statement follows the statement", 1, 1, 2, true, false, 2, 0, 2, 0)]
    public void Item_takes_the_colours_and_logo_of_its_group(string who, int role, int group, int extrato,
        bool byExtrato, bool dontChange, int bar, int badge, int logo, int text)
    {
        using var app = ShellApp.SignedIn(role, group, extrato);

        var t = ShowItem(app, byExtrato, dontChange);

        var header = CustomHeader.Instance(app.App)!;
        var expected = (Palette[bar], Colour(badge), Colour(text), Colour(text));
        var actual = (t.Bar.Color, t.Badge.Color, t.Title.Color, t.Caption.Color);
        Assert.True(expected == actual, $"{who}: expected {expected}, got {actual}");
        // The text column also picks the logo list: the director row, with text 1 and logo 0,
        // expects zugroup[0].
        Assert.Same(text == Ink ? header.zugroupOnLight[logo] : header.zugroup[logo], t.Logo.Icon);
        Assert.True(Contrast.Reads(t.Title.Color, t.Bar.Color), who + ": the title does not read on its ground");
    }

    [Fact]
    public void Theme_follows_the_statement_each_time_the_item_is_shown_again()
    {
        using var app = ShellApp.SignedIn(role: 4, extratoId: 2);
        var t = ShowItem(app, byExtrato: true);
        Assert.Equal(Palette[2], t.Bar.Color);

        t.Item.Element.SetActive(false);
        app.Db.extratoID = 3;
        // The item is hidden, so the new extratoID must not recolour it yet; this ties the later
        // change to the showing.
        Assert.Equal(Palette[2], t.Bar.Color);
        t.Item.Element.SetActive(true);

        Assert.Equal(Palette[3], t.Bar.Color);
        Assert.Same(GroupLogos.OnLight[3], t.Logo.Icon);
    }

    [Fact]
    public void A_second_header_destroys_its_element_and_the_next_scene_gets_its_own()
    {
        using var app = ShellApp.SignedIn(role: 1, scenes: s => s.Add("menu", scene => scene.Root.Add<CustomHeader>("Header")));
        var first = app.Root().Add<CustomHeader>("Header");

        var second = app.Root().AddChild("Second header");
        second.AddComponent<Image>();
        second.AddComponent<CustomHeader>();

        // The whole element goes, its Image included, not just the second CustomHeader.
        Assert.True(second.IsDestroyed);
        Assert.Null(app.Root().Find("Second header"));
        Assert.Same(first, CustomHeader.Instance(app.App));

        app.App.Scenes.LoadNow("menu");
        // Root reads the current scene, so Find returns the new scene's header here, not the first
        // one.
        Assert.Same(app.Root().Find("Header")!.GetComponent<CustomHeader>(), CustomHeader.Instance(app.App));
    }
}
