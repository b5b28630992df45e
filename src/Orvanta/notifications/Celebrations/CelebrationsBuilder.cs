using System.Numerics;
using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Lays out the pop-up layer: a holder with the <see cref="Comemoracoes"/> component, the overlay "Popups"
/// with its animator, and one content per kind (a dimmed backdrop, its card, confetti over the celebrations),
/// each shown by the state of its kind. Every state brings its card in and runs until
/// <see cref="CelebrationTimeline.End"/>, then everything stands still.
/// </summary>
internal static class CelebrationsBuilder
{
    private const string CrossPath = "M6.3 4.2 12 9.9l5.7-5.7 2.1 2.1-5.7 5.7 5.7 5.7-2.1 2.1-5.7-5.7-5.7 5.7-2.1-2.1 5.7-5.7-5.7-5.7z";

    public static Comemoracoes Build(Element parent, Random random)
    {
        var holder = parent.AddChild("Comemoracoes");
        holder.Rect.Stretch();
        var component = holder.AddComponent<Comemoracoes>();
        var popups = holder.AddChild("Popups");
        popups.Rect.Stretch();
        var animator = popups.AddComponent<Animator>();
        animator.AddState(CelebrationKinds.NoneState);

        var cards = new CelebrationCards(animator, component.StopAnimations);
        var contents = new Dictionary<int, Element>
        {
            [CelebrationKinds.Partnership] = cards.Partnership(popups, out var anos, out var anosPalavra),
            [CelebrationKinds.BrokersDay] = cards.BrokersDay(popups),
            [CelebrationKinds.Message] = cards.Message(popups, out var titulo, out var mensagem),
            [CelebrationKinds.RankingPlace] = cards.RankingPlace(popups, out var lugar),
            [CelebrationKinds.Christmas] = cards.Christmas(popups),
            [CelebrationKinds.Birthday] = cards.Birthday(popups),
        };
        foreach (var state in new[] { CelebrationKinds.ChristmasState, CelebrationKinds.BirthdayState })
            animBehavior.Attach(animator, state, random);
        component.Wire(popups, animator, new CelebrationTexts(titulo, mensagem, lugar, anos, anosPalavra), contents);
        foreach (var content in contents.Values) content.SetActive(false);
        popups.SetActive(false);
        return component;
    }

    /// <summary>A kind's content: the dimmed backdrop (a tap on it or the back key closes) and a centred white card.</summary>
    public static (Element Content, Element Card) Content(Element popups, string name, float width, float height, Action close)
    {
        var content = UiKit.Panel(popups, name, Theme.Scrim);
        content.Rect.Stretch();
        content.AddComponent<Button>().OnClick += close;
        content.GetComponent<Button>()!.FocusRing = false;
        content.AddComponent<BackKeyClaim>().onBack = close;
        var card = UiKit.Panel(content, "Card", Theme.Surface, 40);
        card.Rect.Center(width, height);
        var img = card.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0, 0, 0, 0x60);
        img.ShadowBlur = 40;
        img.ShadowOffset = new(0, 14);
        // The card keeps taps on it from reaching the backdrop.
        card.AddComponent<Button>().FocusRing = false;
        return (content, card);
    }

    /// <summary>The round close control at the card's top-right corner.</summary>
    public static void CloseControl(Element card, Action close, bool onDark)
    {
        var e = card.AddChild("Fechar");
        e.Rect.AnchorMin = e.Rect.AnchorMax = e.Rect.Pivot = new(1, 1);
        e.Rect.AnchoredPosition = new(-28, -28);
        e.Rect.SizeDelta = new(64, 64);
        var disc = e.AddComponent<Image>();
        disc.Color = onDark ? new SKColor(255, 255, 255, 0x33) : Theme.Background;
        disc.CornerRadius = 32;
        e.AddComponent<Button>().OnClick += close;
        var cross = e.AddChild("X");
        cross.Rect.Center(30, 30);
        var icon = cross.AddComponent<Image>();
        icon.Icon = VectorIcon.FromPathData(CrossPath, 24, 24, onDark ? SKColors.White : Theme.InkSoft);
        icon.RaycastTarget = false;
    }

    /// <summary>
    /// The state of a kind: the backdrop fades in, the card rises and grows into place, and a still track holds
    /// the state open until <see cref="CelebrationTimeline.End"/> so that the pictures, timed by it, move till then.
    /// </summary>
    public static AnimatorState State(Animator animator, string name, Element content, Element card)
    {
        var state = animator.AddState(name);
        state.Add(new TweenTrack(content, TweenProperty.Alpha, new Vector4(1, 0, 0, 0), 0.25f, Ease.OutQuad) { From = Vector4.Zero });
        state.Add(new TweenTrack(card, TweenProperty.Scale, new Vector4(1, 1, 0, 0), CelebrationTimeline.CardIn, Ease.OutBack)
        { From = new Vector4(0.86f, 0.86f, 0, 0) });
        state.Add(new TweenTrack(card, TweenProperty.AnchoredPosition, Vector4.Zero, CelebrationTimeline.CardIn, Ease.OutCubic)
        { From = new Vector4(0, -60, 0, 0) });
        state.Add(new TweenTrack(card, TweenProperty.Alpha, new Vector4(1, 0, 0, 0), CelebrationTimeline.End, Ease.Linear)
        { From = new Vector4(1, 0, 0, 0) });
        return state;
    }

    /// <summary>A picture of <typeparamref name="T"/> driven by the animator's <paramref name="state"/>.</summary>
    public static T Art<T>(Element parent, string name, Animator animator, string state) where T : CelebrationArt, new()
    {
        var e = parent.AddChild(name);
        var art = e.AddComponent<T>();
        art.Animator = animator;
        art.State = state;
        return art;
    }
}
