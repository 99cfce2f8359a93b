namespace Vaultline.Game.Services.RemoteConfig;

/// <summary>
/// Two notifications of the remote-configuration start-up, for code that wants to add defaults of its own or read
/// values when they arrive: one when the defaults are being gathered, one when a fetch has completed (before the
/// read-back). Nobody is subscribed at the start of a launch.
/// </summary>
public static class EventManager
{
    public delegate void OnAddFirebaseDictionary();

    public delegate void OnGetFirebaseRemoteVale();

    public static event OnAddFirebaseDictionary? OnAddFirebaseDictionaryEvent;

    public static event OnGetFirebaseRemoteVale? OnGetFirebaseRemoteValeEvent;

    static EventManager() => ResetForLaunch();

    public static void DoFireAddFirebaseDictionaryEvent() => OnAddFirebaseDictionaryEvent?.Invoke();

    public static void DoFireOnGetFirebaseRemoteValeEvent() => OnGetFirebaseRemoteValeEvent?.Invoke();

    private static void ResetForLaunch()
    {
        OnAddFirebaseDictionaryEvent = null;
        OnGetFirebaseRemoteValeEvent = null;
    }
}
