namespace Orvanta.Platform.Ar;

/// <summary>A printed picture to recognise: its name, the file of its picture, and its printed width.</summary>
public sealed record ImageTargetInfo(string Name, string ImagePath, float WidthMillimetres);
