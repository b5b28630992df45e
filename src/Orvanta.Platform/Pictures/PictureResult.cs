using Orvanta.Platform.Web;
using SkiaSharp;

namespace Orvanta.Platform.Pictures;

/// <summary>The end of one picture load: the decoded picture, or why there is none.</summary>
public sealed class PictureResult
{
    private PictureResult(PictureOutcome outcome, SKImage? image, WebFailure failure, string reason)
    {
        Outcome = outcome;
        Image = image;
        Failure = failure;
        Reason = reason;
    }

    public PictureOutcome Outcome { get; }

    /// <summary>The picture when <see cref="Outcome"/> is <see cref="PictureOutcome.Loaded"/>; owned by the loader's cache.</summary>
    public SKImage? Image { get; }

    /// <summary>The web failure of a <see cref="PictureOutcome.Failed"/> load.</summary>
    public WebFailure Failure { get; }

    /// <summary>A short text for the log (never a body).</summary>
    public string Reason { get; }

    public bool Loaded => Outcome == PictureOutcome.Loaded;

    public static PictureResult Of(SKImage image) => new(PictureOutcome.Loaded, image, WebFailure.None, "");

    public static PictureResult Refused(string reason) => new(PictureOutcome.Refused, null, WebFailure.None, reason);

    public static PictureResult Failed(WebFailure failure, string reason) => new(PictureOutcome.Failed, null, failure, reason);

    public static PictureResult NotAPicture() => new(PictureOutcome.NotAPicture, null, WebFailure.None, "o conteúdo não é uma imagem");

    public static PictureResult TooManyPixels(int width, int height) =>
        new(PictureOutcome.TooManyPixels, null, WebFailure.None, $"imagem de {width}x{height} pixels é grande demais");
}
