using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The texts of the pop-up layer that its operations fill in.</summary>
internal readonly record struct CelebrationTexts(Text Titulo, Text Mensagem, Text Lugar, Text Anos, Text AnosPalavra);
