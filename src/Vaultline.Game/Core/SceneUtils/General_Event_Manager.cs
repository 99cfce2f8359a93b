using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>
/// A tag-filtered relay with a few level operations for the editor to bind. Entering its trigger counts for
/// <see cref="tag"/> or <see cref="optionalSecondTag"/>; leaving it and colliding count for <see cref="tag"/> alone.
/// Its own enable and disable are relayed as they come. The operations that do nothing are bound by scenes and kept so
/// those bindings stay valid.
/// </summary>
public sealed class General_Event_Manager : Behaviour
{
    public const string LevelTag = "levell";

    public string tag = "";
    public string optionalSecondTag = "Player";

    public readonly WiredEvent OnEnter = new();
    public readonly WiredEvent OnExit = new();
    public readonly WiredEvent OnCollision = new();
    public readonly WiredEvent Enable = new();
    public readonly WiredEvent Disable = new();

    public override void OnEnable() => Enable.Invoke();

    public override void OnDisable() => Disable.Invoke();

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(tag) || other.CompareTag(optionalSecondTag)) OnEnter.Invoke();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(tag)) OnExit.Invoke();
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject?.CompareTag(tag) == true) OnCollision.Invoke();
    }

    /// <summary>Hides this object, then the level object tagged "levell" when there is one.</summary>
    public void CompleteLevel()
    {
        if (SceneObject.ActiveInHierarchy) SceneObject.SetActive(false);
        SceneObject.FindWithTag(LevelTag)?.SetActive(false);
    }

    public void LevelFail() => Invoke(nameof(faill), 2f);

    public void LevelFailedWithTime() => Invoke(nameof(LevelFail), 3f);

    public void SetTimeScale(float t) => Time.TimeScale = t;

    public void OnTrigExit() { }

    public void ChangeArrowTarget() { }

    public void StopProtocol() { }

    public void CheckLevelComplete() { }

    public void throwMSG(string message) { }

    public void AnalyticEvent(string eventName) { }

    private void faill() { }
}
