namespace Vaultline.Game.Core.Audio;

/// <summary>
/// The click sound of registered buttons: a button named "Cross" plays the cross click, any other the plain click.
/// The two listeners are made once, so registering and removing a button allocates only in the button's own event.
/// </summary>
public sealed partial class SoundManager
{
    public const string CrossButtonName = "Cross";

    private Action? clickListener;
    private Action? crossListener;

    public void AddButton(QAV_Button button)
    {
        clickListener ??= ButtonClick;
        crossListener ??= ButtonCross;
        button.OnClick.AddListener(button.Name == CrossButtonName ? crossListener : clickListener);
        QAV_Button_Added.Add(button);
    }

    /// <summary>Takes the click sound off the button again, so a button enabled again still plays one click per press.</summary>
    public void RemoveButton(QAV_Button button)
    {
        if (clickListener != null) button.OnClick.RemoveListener(clickListener);
        if (crossListener != null) button.OnClick.RemoveListener(crossListener);
        QAV_Button_Added.Remove(button);
    }
}
