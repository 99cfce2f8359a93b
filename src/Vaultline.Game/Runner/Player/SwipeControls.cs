using Vaultline.Engine;

namespace Vaultline.Game.Runner.Player;

/// <summary>
/// The swipe reader of the runner: while a run plays fast enough, a finger that moves far enough from where it went
/// down is read as a jump, a roll or a lane change, at once, and the reader waits for the next press. The top eighth of
/// the screen is left to the buttons there. Lives as long as the runner scene.
/// </summary>
public sealed class SwipeControls : Behaviour
{
    public enum SwipeDirection
    {
        Null = 0,
        Duck = 1,
        Jump = 2,
        Right = 3,
        Left = 4,
    }

    public float fSensitivity = 15f;
    public float fInitialX, fInitialY, fFinalX, fFinalY;
    public float inputX, inputY, slope, fDistance;
    public int iTouchStateFlag;
    public SwipeDirection sSwipeDirection;

    public override void Start()
    {
        fInitialX = fInitialY = fFinalX = fFinalY = 0f;
        inputX = inputY = 0f;
        iTouchStateFlag = 0;
        sSwipeDirection = SwipeDirection.Null;
    }

    public override void Update()
    {
        var hero = Playermuving.player;
        if (!Playermuving.isplay || !hero.IsAlive() || hero!.Transform.Position.Z <= 1f || Playermuving.speedmuving <= 10f) return;
        var pointer = Input.MousePosition;
        int h = Screen.Height;
        if (pointer.Y > 0f && pointer.Y < h - h / 8)
        {
            if (iTouchStateFlag == 0 && Input.GetMouseButtonDown(0))
            {
                fInitialX = pointer.X;
                fInitialY = pointer.Y;
                iTouchStateFlag = 1;
                sSwipeDirection = SwipeDirection.Null;
            }
            if (iTouchStateFlag == 1)
            {
                fFinalX = pointer.X;
                fFinalY = pointer.Y;
                sSwipeDirection = swipeDirection();
                if (sSwipeDirection != SwipeDirection.Null || Input.GetMouseButtonUp(0)) iTouchStateFlag = 0;
            }
        }
        if (sSwipeDirection == SwipeDirection.Null) return;
        var act = sSwipeDirection;
        sSwipeDirection = SwipeDirection.Null;
        switch (act)
        {
            case SwipeDirection.Jump: hero.Jump(); break;
            case SwipeDirection.Duck: hero.StartRoutine(hero.Muvingdow()); break;
            case SwipeDirection.Right: hero.StartRoutine(hero.Muvingleft()); break;
            case SwipeDirection.Left: hero.StartRoutine(hero.Muvingright()); break;
        }
    }

    private SwipeDirection swipeDirection()
    {
        inputX = fFinalX - fInitialX;
        inputY = fFinalY - fInitialY;
        slope = inputY / inputX;
        fDistance = MathF.Sqrt(inputX * inputX + inputY * inputY);
        return Classify(inputX, inputY, Screen.Width, fSensitivity);
    }

    /// <summary>The direction of a movement of (<paramref name="x"/>, <paramref name="y"/>) pixels on a screen <paramref name="width"/> wide.</summary>
    public static SwipeDirection Classify(float x, float y, int width, float sensitivity = 15f)
    {
        float distance = MathF.Sqrt(x * x + y * y);
        if (distance <= width / sensitivity) return SwipeDirection.Null;
        float s = y / x;
        if (x >= 0 && y > 0 && s > 1) return SwipeDirection.Jump;
        if (x <= 0 && y > 0 && s < -1) return SwipeDirection.Jump;
        if (x > 0 && y >= 0 && s >= 0 && s < 1) return SwipeDirection.Right;
        if (x > 0 && y <= 0 && s > -1 && s <= 0) return SwipeDirection.Right;
        if (x < 0 && y >= 0 && s > -1 && s <= 0) return SwipeDirection.Left;
        if (x < 0 && y <= 0 && s >= 0 && s < 1) return SwipeDirection.Left;
        if (x >= 0 && y < 0 && s < -1) return SwipeDirection.Duck;
        if (x <= 0 && y < 0 && s > 1) return SwipeDirection.Duck;
        return SwipeDirection.Null;
    }

    /// <summary>The pending direction, cleared by reading it.</summary>
    public SwipeDirection getSwipeDirection()
    {
        var d = sSwipeDirection;
        sSwipeDirection = SwipeDirection.Null;
        return d;
    }
}
