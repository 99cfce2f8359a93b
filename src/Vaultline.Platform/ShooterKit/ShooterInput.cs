using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The kit's one input hub, reached through <see cref="Instance"/>: the on-screen joystick, look area and buttons feed
/// it, and the desktop's keys stand in for them (W A S D to move, Left Shift to run, Space to jump, E for a grenade,
/// 1 to 5 for the weapon slots, the right mouse button or Left Ctrl to fire). The controller and the camera read it.
/// A slot the game has closed (<see cref="SetSlotOpen"/>) cannot be taken by any button or key, and the grenade key
/// throws only while the grenade button (<see cref="GrenadeButton"/>) is shown.
/// A one-shot press (jump, grenade, a tap to fire) is taken once by the controller, in the frame it was made or, when
/// it came between frames, in the next; an older press is forgotten. Look drags count only in the frame they came in.
/// It allocates nothing. The first live instance of a scene becomes <see cref="Instance"/>; the slot starts empty at
/// every launch.
/// </summary>
public sealed class ShooterInput : Behaviour
{
    public const int WeaponSlots = 5;

    private static ShooterInput? instance;

    private Vector2 stickMove;
    private bool stickHeld;
    private bool fireHeld;
    private Vector2 look;
    private int lookFrame = -1, jumpFrame = -1, grenadeFrame = -1, tapFireFrame = -1;
    private int closedSlots;

    /// <summary>The on-screen grenade button; while it is hidden the grenade key does nothing.</summary>
    public SceneObject? GrenadeButton;

    static ShooterInput() => ResetForLaunch();

    public static ShooterInput? Instance => instance.IsAlive() ? instance : null;

    /// <summary>The weapon slot in hand, 0 to <see cref="WeaponSlots"/> − 1.</summary>
    public int CurrentWeapon { get; private set; }

    /// <summary>Raised with the new slot whenever the weapon in hand changes.</summary>
    public event Action<int>? WeaponChanged;

    /// <summary>Movement wanted this frame, each axis −1 to 1: the joystick while it is held, else the W A S D keys.</summary>
    public Vector2 Move
    {
        get
        {
            if (stickHeld) return stickMove;
            float x = (Input.GetKey(Key.D) ? 1f : 0f) - (Input.GetKey(Key.A) ? 1f : 0f);
            float y = (Input.GetKey(Key.W) ? 1f : 0f) - (Input.GetKey(Key.S) ? 1f : 0f);
            var keys = new Vector2(x, y);
            return keys.LengthSquared() > 1f ? Vector2.Normalize(keys) : keys;
        }
    }

    public bool Run => Input.GetKey(Key.LeftShift) || (stickHeld && stickMove.LengthSquared() > 0.81f);

    /// <summary>Whether the weapon should fire this frame: held, or a tap to take.</summary>
    public bool TakeFire() => Take(ref tapFireFrame) || fireHeld || Input.GetMouseButton(1) || Input.GetKey(Key.LeftControl);

    public bool TakeJump() => Take(ref jumpFrame) || Input.GetKeyDown(Key.Space);

    public bool TakeGrenade() => Take(ref grenadeFrame) || (Input.GetKeyDown(Key.E) && (GrenadeButton == null || GrenadeButton.ActiveInHierarchy));

    /// <summary>Pixels the look area was dragged this frame.</summary>
    public Vector2 Look => lookFrame == Time.FrameCount ? look : Vector2.Zero;

    public override void Awake()
    {
        if (Instance == null) instance = this;
    }

    public override void Update()
    {
        for (int i = 0; i < WeaponSlots; i++)
        {
            if (Input.GetKeyDown(Key.Alpha1 + i)) SwitchWeapon(i);
        }
    }

    /// <summary>Takes the weapon of <paramref name="slot"/> in hand; a slot outside 0 to 4 or a closed one is ignored.</summary>
    public void SwitchWeapon(int slot)
    {
        if (slot < 0 || slot >= WeaponSlots || slot == CurrentWeapon || !IsSlotOpen(slot)) return;
        CurrentWeapon = slot;
        WeaponChanged?.Invoke(slot);
    }

    /// <summary>The next open weapon slot, wrapping after the last (the on-screen weapon button).</summary>
    public void NextWeapon()
    {
        for (int step = 1; step < WeaponSlots; step++)
        {
            int slot = (CurrentWeapon + step) % WeaponSlots;
            if (!IsSlotOpen(slot)) continue;
            SwitchWeapon(slot);
            return;
        }
    }

    public bool IsSlotOpen(int slot) => (closedSlots & (1 << slot)) == 0;

    /// <summary>Opens or closes a weapon slot; closing the slot in hand goes back to slot 0.</summary>
    public void SetSlotOpen(int slot, bool open)
    {
        if (slot <= 0 || slot >= WeaponSlots) return;
        if (open) closedSlots &= ~(1 << slot);
        else closedSlots |= 1 << slot;
        if (!open && CurrentWeapon == slot) SwitchWeapon(0);
    }

    public void PressJump() => jumpFrame = Time.FrameCount;

    public void PressGrenade() => grenadeFrame = Time.FrameCount;

    /// <summary>One shot now, as a tap on the look area gives.</summary>
    public void TapFire() => tapFireFrame = Time.FrameCount;

    public void HoldFire(bool held) => fireHeld = held;

    public void SetStick(Vector2 value, bool held)
    {
        stickMove = value;
        stickHeld = held;
    }

    public void AddLook(Vector2 delta)
    {
        if (lookFrame != Time.FrameCount)
        {
            look = Vector2.Zero;
            lookFrame = Time.FrameCount;
        }
        look += delta;
    }

    private static bool Take(ref int pressFrame)
    {
        bool fresh = pressFrame >= Time.FrameCount - 1 && pressFrame >= 0;
        pressFrame = -1;
        return fresh;
    }

    public override void OnDisable()
    {
        fireHeld = false;
        stickHeld = false;
    }

    private static void ResetForLaunch() => instance = null;
}
