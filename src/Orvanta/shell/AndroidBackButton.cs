using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// What the device's back key (Escape, or the mouse's back button) does on a screen: open a scene, click a
/// button, or flip a set of panels and send their animators "Open" and "Close". It acts in the frame in which
/// the key goes down, and only while its element is shown and no overlay on show has taken the key
/// (<see cref="BackKeyClaim"/>).
/// </summary>
public sealed class AndroidBackButton : Component
{
    public enum BackType
    {
        Panel = 0,
        Scene = 1,
        ButtonAction = 2,
    }

    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    public BackType backType;

    /// <summary>Elements whose visibility flips (<see cref="BackType.Panel"/>).</summary>
    public List<Element> panelSwitch = [];

    /// <summary>The button whose click the back key performs (<see cref="BackType.ButtonAction"/>).</summary>
    public Button? buttonAction;

    /// <summary>Animators sent "Open" (<see cref="BackType.Panel"/>).</summary>
    public List<Animator> ToOpen = [];

    /// <summary>Animators sent "Close" (<see cref="BackType.Panel"/>).</summary>
    public List<Animator> ToClose = [];

    /// <summary>The scene to open (<see cref="BackType.Scene"/>).</summary>
    public string sceneToGo = "";

    public override void Update()
    {
        if (BackKey.ForScreen(App))
            Back();
    }

    /// <summary>Does what the back key does on this screen.</summary>
    public void Back()
    {
        switch (backType)
        {
            case BackType.Scene:
                App.Scenes.Load(sceneToGo);
                break;
            case BackType.ButtonAction:
                // As a tap would: a button that is switched off or hidden does nothing.
                buttonAction?.Click();
                break;
            default:
                SwitchPanels();
                break;
        }
    }

    private void SwitchPanels()
    {
        foreach (var element in panelSwitch)
            element.SetActive(!element.ActiveSelf);
        foreach (var animator in ToOpen)
            animator.SetTrigger(OpenTrigger);
        foreach (var animator in ToClose)
            animator.SetTrigger(CloseTrigger);
    }
}
