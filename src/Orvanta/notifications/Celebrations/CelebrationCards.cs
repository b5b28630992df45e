/*
 * Builds the element tree and the animator state for the kinds of pop-up. CelebrationsBuilder
 * makes one instance, calls its public methods once for the layer and hands the returned contents
 * to Comemoracoes, which switches them on by kind. The four celebrations share the private
 * Celebration helper, while the message and ranking cards lay out their own. Texts known only when
 * a pop-up is shown start empty and go out as parameters, for Comemoracoes to fill. Pictures are
 * tied to their state by name alone, so the name given to a picture must match the one given to
 * CelebrationsBuilder.State.
 */
using System.Numerics;
using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The content of each kind of pop-up: its card, picture, texts and state.</summary>
internal sealed class CelebrationCards(Animator animator, Action close)
{
    private const float Width = 640;
    private const float CelebrationHeight = 1000;
    /// <summary>
    /// 608 by 532 is the 640 by 560 scene at 0.95, so its proportions hold, and 16 is the margin
    /// left on either side of the 640-wide card.
    /// </summary>
    private const float ArtTop = 16, ArtWidth = 608, ArtHeight = 532;

    public Element Partnership(Element popups, out Text anos, out Text palavra)
    {
        var (content, card, art) = Celebration<PartnershipArt>(popups, CelebrationKinds.PartnershipState, "Parabéns pela parceria!",
            "Obrigado por crescer com a Orvanta. Que venham muitos outros anos de conquistas juntos!");
        // The years sit on the medallion's white face, which is at the same place in the picture at any size.
        var face = PartnershipArt.FaceCenter;
        var years = art.AddChild("Anos");
        // Anchors count up from the bottom while the picture counts down from the top, hence the 1
        // - y: (320, 262) becomes (0.5, 0.532). Equal anchors make this a point, and SizeDelta
        // then gives the size.
        years.Rect.AnchorMin = years.Rect.AnchorMax = new(face.X / 640, 1 - face.Y / 560);
        // The face is about 224 units across here (2 × 118 × 0.95), so the box is a little
        // narrower than it.
        years.Rect.SizeDelta = new(200, 200);
        anos = UiKit.Label(years, "AnosOrvanta", "", 104, FontWeight.Bold, Theme.Navy, Alignment.MiddleCenter);
        anos.RichText = false;
        anos.Rect.TopBand(18, 120);
        palavra = UiKit.Label(years, "AnosOrvanta2", "ANOS", Theme.Caption, FontWeight.Bold, ArtPalette.GoldDeep, Alignment.MiddleCenter);
        palavra.RichText = false;
        palavra.Rect.TopBand(134, 34);
        // The extra track grows the years from nothing and ends at 0.85 s, the moment the
        // medallion's own pop ends (0.15 + 0.7), so number and medal settle together.
        CelebrationsBuilder.State(animator, CelebrationKinds.PartnershipState, content, card)
            .Add(new TweenTrack(years, TweenProperty.Scale, new Vector4(1, 1, 0, 0), 0.85f, Ease.OutBack) { From = Vector4.Zero });
        return content;
    }

    public Element Birthday(Element popups)
    {
        var (content, card, _) = Celebration<BirthdayArt>(popups, CelebrationKinds.BirthdayState, "Feliz aniversário!",
            "Toda a equipe Orvanta deseja a você um novo ano cheio de saúde, alegria e grandes conquistas.");
        CelebrationsBuilder.State(animator, CelebrationKinds.BirthdayState, content, card);
        return content;
    }

    public Element Christmas(Element popups)
    {
        var (content, card, art) = Celebration<ChristmasArt>(popups, CelebrationKinds.ChristmasState, "Feliz Natal!",
            "A família Orvanta deseja a você e aos seus um Natal de paz e um novo ano de muitas realizações.");
        var santa = CelebrationsBuilder.Art<SeasonalCharacter>(art, "SeasonalCharacter", animator, CelebrationKinds.ChristmasState);
        // The anchors span 380 to 620 across and 40 to 380 up from the bottom of the scene: 240 by
        // 340, the character's own design size, so he is not stretched. The zero SizeDelta below
        // keeps the box to that span.
        santa.Rect.AnchorMin = new(380f / 640, 40f / 560);
        santa.Rect.AnchorMax = new(620f / 640, 380f / 560);
        santa.Rect.SizeDelta = Vector2.Zero;
        content.AddComponent<SeasonalCharacterEvents>().Animator = animator;
        CelebrationsBuilder.State(animator, CelebrationKinds.ChristmasState, content, card);
        return content;
    }

    public Element BrokersDay(Element popups)
    {
        var (content, card, _) = Celebration<BrokersDayArt>(popups, CelebrationKinds.BrokersDayState, "Feliz Dia do Corretor!",
            "Hoje celebramos quem protege pessoas, famílias e empresas. Obrigado por fazer parte da Orvanta.");
        CelebrationsBuilder.State(animator, CelebrationKinds.BrokersDayState, content, card);
        return content;
    }

    public Element Message(Element popups, out Text titulo, out Text mensagem)
    {
        var (content, card) = CelebrationsBuilder.Content(popups, "PopUp", Width, 720, close);
        CelebrationsBuilder.Art<MessageBellArt>(card, "Sino", animator, CelebrationKinds.MessageState).Rect.TopCenter(56, 120, 120);
        titulo = UiKit.Label(card, "PopupTitulo", "", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        // Title and message come from the caller of ShowMsg, so they are shown as plain text and a
        // tag in them is not read as markup.
        titulo.RichText = false;
        titulo.Wrap = true;
        // A long title wraps first and may shrink to body size to fit its band of 100 units.
        titulo.AutoShrink = true;
        titulo.MinFontSize = Theme.Body;
        titulo.Rect.TopBand(200, 100, Theme.Margin, Theme.Margin);
        // A text longer than the card scrolls inside it (wheel or drag), whole.
        var scroll = WidgetFactory.ScrollView(card, "PopupScroll");
        scroll.Rect.TopBand(316, 236, Theme.Margin, Theme.Margin);
        scroll.ScrollSensitivity = 60;
        // Comemoracoes.ShowMsg looks for the ScrollRect two parents above this label to return it
        // to the top. Another element in between would break that lookup, and a new message would
        // open where the last one was left.
        mensagem = UiKit.Label(scroll.Content!, "PopupMsg", "", Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperCenter);
        mensagem.RichText = false;
        mensagem.Wrap = true;
        mensagem.LineSpacing = 1.25f;
        // The last lines fade out, telling that more of a long text is below.
        var fade = UiKit.Panel(card, "PopupFade", SKColors.White);
        // The scroll area runs from 316 to 552, so this strip covers 512 to 552, its last 40
        // units. It is added after the scroll view to lie over the text.
        fade.Rect.TopBand(316 + 236 - 40, 40, Theme.Margin, Theme.Margin);
        var fadeImg = fade.GetComponent<Image>()!;
        fadeImg.Gradient = new Orvanta.Platform.Rendering.Gradient(SKColors.White.WithAlpha(0), SKColors.White);
        // Without this the strip would take the pointer from the text under it, and a drag begun
        // there would not scroll.
        fadeImg.RaycastTarget = false;
        Button(card, "Entendi");
        CelebrationsBuilder.CloseControl(card, close, onDark: false);
        CelebrationsBuilder.State(animator, CelebrationKinds.MessageState, content, card);
        return content;
    }

    public Element RankingPlace(Element popups, out Text lugar)
    {
        var (content, card) = CelebrationsBuilder.Content(popups, "PopUp_Spot", Width, 700, close);
        CelebrationsBuilder.Art<RankingMedalArt>(card, "Medalha", animator, CelebrationKinds.RankingPlaceState).Rect.TopCenter(40, 240, 240);
        UiKit.Label(card, "Titulo", "Parabéns!", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter)
            .Rect.TopBand(300, 56, Theme.Margin, Theme.Margin);
        // Empty until Comemoracoes.SpotMsg writes the place, such as "3º lugar"; the large type
        // may shrink for a longer number.
        lugar = UiKit.Label(card, "SpotLugar", "", 72, FontWeight.Bold, Theme.Navy, Alignment.MiddleCenter);
        lugar.RichText = false;
        lugar.AutoShrink = true;
        lugar.Rect.TopBand(364, 100, Theme.Margin, Theme.Margin);
        UiKit.Label(card, "Legenda", "no ranking de reconhecimento", Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.MiddleCenter)
            .Rect.TopBand(470, 48, Theme.Margin, Theme.Margin);
        Button(card, "Obrigado!");
        CelebrationsBuilder.CloseControl(card, close, onDark: false);
        Confetti(content, CelebrationKinds.RankingPlaceState);
        CelebrationsBuilder.State(animator, CelebrationKinds.RankingPlaceState, content, card);
        return content;
    }

    /// <summary>A celebration: the picture at the top of the card, a title, a line of wishes, a button, confetti over all.</summary>
    private (Element Content, Element Card, Element Art) Celebration<T>(Element popups, string state, string title, string wishes)
        where T : CelebrationArt, new()
    {
        // The state's name also names the content. The state itself is left to the callers, which
        // first add what their kind needs, such as the years or the Christmas character.
        var (content, card) = CelebrationsBuilder.Content(popups, state, Width, CelebrationHeight, close);
        var art = CelebrationsBuilder.Art<T>(card, "Arte", animator, state).Element;
        art.Rect.TopCenter(ArtTop, ArtWidth, ArtHeight);
        // Down the card: the picture ends at 548, the title takes 576 to 636 and the wishes 652 to
        // 802; the button is measured from the bottom edge, so a change of CelebrationHeight moves
        // it alone.
        UiKit.Label(card, "Titulo", title, Theme.Title, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter)
            .Rect.TopBand(ArtTop + ArtHeight + 28, 60, Theme.Margin, Theme.Margin);
        var body = UiKit.Label(card, "Mensagem", wishes, Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperCenter);
        body.Wrap = true;
        body.LineSpacing = 1.25f;
        body.Rect.TopBand(ArtTop + ArtHeight + 104, 150, Theme.Margin, Theme.Margin);
        Button(card, "Obrigado!");
        // The control sits over the picture's top-right corner here, so it takes the light style;
        // the message and ranking cards have it on white.
        CelebrationsBuilder.CloseControl(card, close, onDark: true);
        // Christmas has its snow; confetti would crowd the night scene.
        if (state != CelebrationKinds.ChristmasState) Confetti(content, state);
        return (content, card, art);
    }

    /// <summary>
    /// Fills the whole content rather than the card, and comes after the card so that it falls in
    /// front of it.
    /// </summary>
    private void Confetti(Element content, string state) =>
        CelebrationsBuilder.Art<ConfettiArt>(content, "Confete", animator, state).Rect.Stretch();

    private void Button(Element card, string label)
    {
        var button = UiKit.PrimaryButton(card, "Botao", label);
        button.Element.Rect.BottomBand(40, Theme.ButtonHeight, Theme.Margin, Theme.Margin);
        // The same action as the close control and a tap on the backdrop, so these ways out of a
        // pop-up all report it closed and let the next in line follow.
        button.OnClick += close;
    }
}
