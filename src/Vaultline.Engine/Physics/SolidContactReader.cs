using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Vaultline.Engine;

/// <summary>
/// Reads this step's solid contacts from the world's contact records (one per touching shape pair, kept while the
/// bodies sleep): every record with a live contact point is touched in the tracker with the middle of its points, its
/// normal, its total impulse and the two sides' velocities from before the step.
/// </summary>
internal sealed class SolidContactReader
{
    public void Read(World world, Dictionary<ulong, Collider> byShape, ContactTracker tracker)
    {
        var contacts = world.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            uint live = data.UsageMask & ContactData.MaskContactAll;
            if (live == 0) continue;
            if (!byShape.TryGetValue(data.Key.Key1, out var first) || !byShape.TryGetValue(data.Key.Key2, out var second)) continue;
            var pair = tracker.Touch(first, second);
            if (pair == null) continue;

            var origin = JitterMath.ToNumerics(data.Body1.Data.Position);
            var sum = Vector3.Zero;
            var normal = Vector3.Zero;
            float impulse = 0f;
            int points = 0;
            Gather(live, ContactData.MaskContact0, in data.Contact0, ref sum, ref normal, ref impulse, ref points);
            Gather(live, ContactData.MaskContact1, in data.Contact1, ref sum, ref normal, ref impulse, ref points);
            Gather(live, ContactData.MaskContact2, in data.Contact2, ref sum, ref normal, ref impulse, ref points);
            Gather(live, ContactData.MaskContact3, in data.Contact3, ref sum, ref normal, ref impulse, ref points);

            pair.Point = origin + sum / points;
            pair.NormalTowardA = pair.A == first ? -normal : normal;
            pair.Impulse = impulse;
            pair.VelocityOfBRelativeToA = VelocityOf(pair.BodyB) - VelocityOf(pair.BodyA);
        }
    }

    /// <summary>Adds one live contact point; the first point's normal (from the first shape towards the second) stands for all.</summary>
    private static void Gather(uint live, uint mask, in ContactData.Contact contact,
        ref Vector3 sum, ref Vector3 normal, ref float impulse, ref int points)
    {
        if ((live & mask) == 0) return;
        sum += JitterMath.ToNumerics(contact.RelativePosition1);
        if (points == 0) normal = JitterMath.ToNumerics(contact.Normal);
        impulse += contact.Impulse;
        points++;
    }

    private static Vector3 VelocityOf(Rigidbody? body) => body?.VelocityBeforeStep ?? Vector3.Zero;
}
