using Vaultline.Engine;

namespace Vaultline.Game.Core.State;

/// <summary>
/// Base of behaviours that live once for the whole run. <see cref="Instance"/> returns the registered instance, or
/// registers the first active one in the loaded scenes, or creates an object named after <typeparamref name="T"/> with
/// the behaviour. The creation step keeps the first instance across scene loads (also when the accessor registered it
/// before its own creation step ran) and makes any later duplicate destroy its object at the end of the frame.
/// The registration is cleared at every launch.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static T? m_Instance;

    static Singleton()
    {
        SingletonLaunchReset.Enrol(ResetForLaunch);
        ResetForLaunch();
    }

    public static T Instance
    {
        get
        {
            if (m_Instance.IsAlive()) return m_Instance!;
            m_Instance = SceneObject.FindFirst<T>();
            if (!m_Instance.IsAlive()) m_Instance = new SceneObject(typeof(T).Name).AddComponent<T>();
            return m_Instance!;
        }
    }

    public override void Awake()
    {
        if (m_Instance.IsAlive() && m_Instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        m_Instance = (T)this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    private static void ResetForLaunch() => m_Instance = null;
}
