using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>
/// The mode screen's remote mode-sequence switch: false at every launch, then the value that the remote-configuration
/// read-back brings ("rq_changeModesequence"); the mode screen reads it each time it opens.
/// </summary>
public partial class ModeUnlock : Behaviour
{
    public static bool Is_ChangeSequence;

    static ModeUnlock() => ResetForLaunch();

    private static void ResetForLaunch() => Is_ChangeSequence = false;
}
