namespace Vaultline.Engine;

/// <summary>
/// Delivers plane contacts to the behaviours of the two objects that touch: every active and enabled behaviour of each
/// object hears the other one. The physics world calls it when two plane bodies begin or stop touching, after the
/// fixed step; it allocates nothing. A behaviour that throws is logged and the others still hear the contact.
/// </summary>
public static class Physics2D
{
    private static readonly Collision2D SharedToFirst = new();
    private static readonly Collision2D SharedToSecond = new();
    private static int depth;

    public static void SendCollisionEnter2D(SceneObject first, SceneObject second) => Send(first, second, enter: true);

    public static void SendCollisionExit2D(SceneObject first, SceneObject second) => Send(first, second, enter: false);

    /// <summary>A contact sent from inside another one's handler gets fresh descriptions, so the outer ones stay intact.</summary>
    private static void Send(SceneObject first, SceneObject second, bool enter)
    {
        var toFirst = depth == 0 ? SharedToFirst : new Collision2D();
        var toSecond = depth == 0 ? SharedToSecond : new Collision2D();
        Describe(toFirst, second);
        Describe(toSecond, first);
        depth++;
        try
        {
            Deliver(first, toFirst, enter);
            Deliver(second, toSecond, enter);
        }
        finally
        {
            depth--;
            Describe(toFirst, null);
            Describe(toSecond, null);
        }
    }

    private static void Describe(Collision2D collision, SceneObject? other)
    {
        collision.SceneObject = other;
        collision.Rigidbody = other?.GetComponent<Rigidbody2D>();
    }

    private static void Deliver(SceneObject obj, Collision2D collision, bool enter)
    {
        if (!obj.IsAlive()) return;
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                if (enter) b.OnCollisionEnter2D(collision);
                else b.OnCollisionExit2D(collision);
            }
            catch (Exception e) { EngineRuntime.Require().ReportException(e, b, enter ? "OnCollisionEnter2D" : "OnCollisionExit2D"); }
        }
    }
}
