using Vaultline.Engine;
using Vaultline.Game.City.Levels;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The notice the bank alarm flashes, which a full bag and a camera both raise: each time it is shown it says the bag
/// is full only when the picker has stopped counting (the bag is full), and otherwise that the alarm is on.
/// </summary>
internal sealed class AlarmNotice : Behaviour
{
    public const string BagFull = "BAG FULL - RUN!";
    public const string Raised = "ALARM - GUARDS COMING!";

    public ObjectPicker? Picker;
    public Text? Label;

    public override void OnEnable()
    {
        if (Picker != null && Label != null) Label.Content = Picker.ShowPickedCash ? Raised : BagFull;
    }
}
