using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;

namespace Orvanta.Platform.Scenes;

/// <summary>A whole screen set: one root element covering the canvas, built by the scene's builder.</summary>
public sealed class Scene
{
    internal Scene(string name, App app)
    {
        Name = name;
        Root = new Element(name) { IsLiveRoot = false };
        Root.Adopt(app);
    }

    public string Name { get; }
    public Element Root { get; }
    public CanvasScaler Scaler { get; } = new();

    public Element? Find(string path) => Root.Find(path);
}
