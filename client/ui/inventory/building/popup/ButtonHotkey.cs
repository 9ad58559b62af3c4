namespace Veltrane.Client.UI;

/// <summary>Lets a key press the button on this object, so that the mouse can stay on the ground.</summary>
public sealed class ButtonHotkey : Component
{
    [Setting]
    internal InputKey _key;

    protected override void Update()
    {
        if (Input.WasPressed(_key) && !InputField.IsTyping && !InterfaceController.IsAnythingOpened())
            Require<Button>().OnSubmit();
    }
}
