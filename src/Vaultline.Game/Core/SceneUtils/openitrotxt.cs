using System.Collections;
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

#pragma warning disable CS8981 // Scenes and animation events name this effect by its lower-case name.
/// <summary>
/// The intro text effect: the items of <see cref="text"/> (with the children of <see cref="load"/> appended on the
/// first frame) rise into view 0.05 s apart until they reach four tenths of the screen height, hold for 1.5 s, slide out
/// to the left 0.05 s apart, and the animator on this object is told to play its exit ("exir"). <see cref="x"/> counts
/// the rises started over the behaviour's life and the exit follows only the rise that makes it equal the number of
/// items, so a second <see cref="startopen"/> replays the movement without the exit. Items on a canvas move and are
/// measured by their layout box (canvas units, screen pixels); other items by their transform. Scaled time throughout.
/// </summary>
public sealed class openitrotxt : Behaviour
#pragma warning restore CS8981
{
    public const string ExitParameter = "exir";
    public const float ItemInterval = 0.05f;
    public const float RiseStep = 15f;
    public const float SlideStep = 10f;
    public const int MaxRiseSteps = 100;
    public const int SlideSteps = 100;
    public const float Hold = 1.5f;

    public List<SceneObject> text = [];
    public SceneObject? load;
    public Animator? amin;
    public int x;

    public override void Start()
    {
        amin = GetComponent<Animator>();
        if (load == null) return;
        for (int i = 0; i < load.Transform.ChildCount; i++) text.Add(load.Transform.GetChild(i).SceneObject);
    }

    public void startopen() => StartRoutine(OpenAll());

    public void off() => SceneObject.SetActive(false);

    private IEnumerator OpenAll()
    {
        for (int i = 0; i < text.Count; i++)
        {
            yield return Wait.Seconds(ItemInterval);
            StartRoutine(Rise(text[i]));
        }
    }

    private IEnumerator Rise(SceneObject item)
    {
        x++;
        float top = 4 * (Screen.Height / 10);
        for (int i = 0; i < MaxRiseSteps; i++)
        {
            yield return Wait.Seconds(0.001f);
            if (ScreenY(item) >= top) break;
            Move(item, new Vector2(0f, RiseStep));
        }
        if (x != text.Count) yield break;

        yield return Wait.Seconds(Hold);
        for (int i = 0; i < text.Count; i++)
        {
            yield return Wait.Seconds(ItemInterval);
            StartRoutine(SlideOut(text[i]));
        }
        amin?.SetBool(ExitParameter, true);
    }

    private IEnumerator SlideOut(SceneObject item)
    {
        for (int i = 0; i < SlideSteps; i++)
        {
            yield return Wait.Seconds(0.01f);
            Move(item, new Vector2(-SlideStep, 0f));
        }
    }

    private static float ScreenY(SceneObject item)
    {
        var box = item.GetComponent<RectTransform>();
        if (box == null) return item.Transform.Position.Y;
        var rect = box.ScreenRect;
        return rect.Y + rect.Height * box.Pivot.Y;
    }

    private static void Move(SceneObject item, Vector2 by)
    {
        var box = item.GetComponent<RectTransform>();
        if (box != null) box.AnchoredPosition += by;
        else item.Transform.Translate(new Vector3(by, 0f));
    }
}
