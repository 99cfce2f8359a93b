/*
 * Lays coins in the air for the two flights, and on the track for Map4 and for revivals, as
 * coroutines that spread the work over time. A flight trail sets the lane cursors, registers its
 * list through BeginTrail, takes coins while the cursors advance 2 units a step, puts three items
 * past the last coins and closes with EndTrail, which hands the coins to ManagerAllcoin. Track
 * rows go through AskRow instead, so RunSchedule lays them on a later frame.
 */
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;
using Vaultline.Game.Runner.Data;

namespace Vaultline.Game.Runner.Maps;

public sealed partial class Makesupway
{
    private const float FlightHeight = 14.5f;

    /// <summary>
    /// Next position in the middle, left and right lane. Both flight trails set these at their
    /// start, and TrailEndItems reads them for the items.
    /// </summary>
    private Vector3 tranformiteflybt, tranformiteflyl, tranformiteflyr;

    /// <summary>The trails being laid; a coin that goes while its trail is laid leaves the trail's list too.</summary>
    private readonly List<List<SceneObject>> layingtrails = new(2);

    /// <summary>The jetpack trail: 19 rows of three coins high over the track, three items beyond, its last row the flight's end.</summary>
    public IEnumerator creacoinforitemfly(float z)
    {
        SetFlightCursors(z);
        var trail = BeginTrail();
        // Overwritten on every pass, so after the loop it holds the row at z + 36. The cursors
        // then stand at z + 38, where the items go.
        var last = new PoolHandle[3];
        for (int row = 0; row < 19; row++)
        {
            yield return Wait.Seconds(0.005f);
            last[0] = TrailCoin(trail, tranformiteflybt);
            last[1] = TrailCoin(trail, tranformiteflyl);
            last[2] = TrailCoin(trail, tranformiteflyr);
            AdvanceFlightCursors();
        }
        yield return Wait.Seconds(0.005f);
        switch (Draw(4))
        {
            case 0: TrailEndItems(makeitemhutcoin, makeitembaylong, makeitemx2coin); break;
            case 1: TrailEndItems(makeitembaylong, makeitemx2coin, makeitemvan); break;
            case 2: TrailEndItems(makeitemx2coin, makeitemvan, makeitembox); break;
            default: TrailEndItems(makeitemvan, makeitembox, makeitemkey); break;
        }
        // Coins can be collected while the trail is still being laid, so the handles are checked
        // before the last row is renamed. Only the middle coin gets the large trigger box.
        for (int i = 0; i < 3; i++) if (last[i].IsLive) last[i].Object!.Name = "coinend";
        if (last[0].IsLive) SetMarker(last[0].Object!, new Vector3(-0.177f, -120f, 2.467f), new Vector3(18f, 273f, 4f));
        EndTrail(trail);
    }

    /// <summary>The long-flight trail: 150 coins (45 more a level of "itemfly") changing lane every ten, ending in the flight's end marker.</summary>
    public IEnumerator createcoinforitemflylong(float z)
    {
        // Level 2 gives 150 + 90 = 240 coins, the last at z + 478 and the items at z + 480.
        int n = 150 + 45 * (managerdata.manager.IsAlive() ? managerdata.manager!.GetDataItemFly() : 0);
        // Lets one long trail run at a time: the flag stays false until the last line of this
        // routine, and a call made meanwhile ends without laying anything.
        if (!AlowlcreatecoinforFly) yield break;
        AlowlcreatecoinforFly = false;
        SetFlightCursors(z);
        // A copy, as Vector3 is a struct: the coin line changes lane through v while the three
        // cursors keep to their lanes for the end items. Both must therefore advance 2 units per
        // coin.
        var v = tranformiteflybt;
        var trail = BeginTrail();
        var before = new PoolHandle[3];
        var coin = default(PoolHandle);
        for (int i = 0; i < n; i++)
        {
            if (i > 0) yield return Wait.Seconds(0.01f);
            bool turn = i >= 1 && i % 10 == 0;
            if (turn)
            {
                int r = Draw(3);
                v.X = r == 2 ? RunnerGeometry.LaneRight : r == 1 ? RunnerGeometry.LaneMiddle : RunnerGeometry.LaneLeft;
            }
            // Shifted before the new coin is taken, so before[0] is the coin just behind it and
            // before[2] the third behind. At i = 10 they are coins 9, 8 and 7, the ones a lane
            // change bends.
            before[2] = before[1];
            before[1] = before[0];
            before[0] = coin;
            coin = TrailCoin(trail, v);
            if (turn) SmoothLaneChange(before, v.X);
            AdvanceFlightCursors();
            v.Z += 2f;
            if (i == n - 1)
            {
                switch (Draw(4))
                {
                    case 0: TrailEndItems(makeitemhutcoin, makeitemx2coin, makeitemx2coin); break;
                    case 1: TrailEndItems(makeitembox, makeitemx2coin, makeitemvan); break;
                    case 2: TrailEndItems(makeitemx2coin, makeitemvan, makeitembox); break;
                    default: TrailEndItems(makeitemvan, makeitembox, makeitemkey); break;
                }
            }
        }
        yield return null;
        if (coin.IsLive)
        {
            var end = coin.Object!;
            end.Name = "coinendtem2";
            SetMarker(end, new Vector3(-0.389f, -100f, 9.8f), new Vector3(20f, 307f, 20.1f));
            var sphere = end.GetComponent<SphereCollider>();
            if (sphere != null) sphere.Center = new Vector3(0f, 0f, 4.4f);
            coinend = end;
        }
        EndTrail(trail);
        AlowlcreatecoinforFly = true;
    }

    /// <summary>Three coins in the middle lane on Map4, at most once in 10 s.</summary>
    public IEnumerator CreaTeCoinInmap5()
    {
        // The flag closes for the whole routine, about 10.4 s with the waits between rows. Map4's
        // z is read again for each row, so a row follows the segment if it has moved in between.
        if (!ismakecoin || !Map4.IsAlive()) yield break;
        ismakecoin = false;
        var row = CoinAction.Row(3, CoinShape.Line, 1, 0f);
        AskRow(row, Map4!.Transform.Position.Z + 30f);
        yield return Wait.Seconds(0.2f);
        AskRow(row, Map4.Transform.Position.Z + 48f);
        yield return Wait.Seconds(0.2f);
        AskRow(row, Map4.Transform.Position.Z + 60f);
        yield return Wait.Seconds(10f);
        ismakecoin = true;
    }

    /// <summary>One of the six revival layouts, its rows 0.2 s apart from the same z.</summary>
    public IEnumerator CreateCoinWenDie(float z)
    {
        // Offsets are added to the same z, so the waits delay the rows without moving them further
        // along.
        var rows = CoinPatterns.Revival[Draw(CoinPatterns.Revival.Count)];
        for (int i = 0; i < rows.Length; i++)
        {
            if (i > 0) yield return Wait.Seconds(0.2f);
            AskRow(rows[i], z + rows[i].Offset);
        }
    }

    /// <summary>Bends the coins before a lane change into the new lane, by the x of the coin before and the new x.</summary>
    private static void SmoothLaneChange(PoolHandle[] before, float to)
    {
        // The lane being left is read from the previous coin itself; if that one is gone, nothing
        // is bent. Drawing the same lane again also leaves the line straight.
        if (!before[0].IsLive) return;
        float from = before[0].Object!.Transform.Position.X;
        if (from == to) return;
        // More than 3 units means crossing from one outer lane to the other: going right, the
        // three coins get x −1.25, 0 and 1.25. A shorter change moves just the last coin, halfway:
        // from 0 to 2.5 it lands on 1.25, and from 2.5 to 0 on 1.25 as well.
        if (MathF.Abs(to - from) > 3f)
        {
            float sign = to > from ? 1f : -1f;
            Shift(before[2], -1.25f * sign);
            Shift(before[1], 0f);
            Shift(before[0], 1.25f * sign);
            return;
        }
        Shift(before[0], from == 0f ? to / 2f : from / 2f);
    }

    private static void Shift(PoolHandle coin, float x)
    {
        if (!coin.IsLive) return;
        var p = coin.Object!.Transform.Position;
        coin.Object.Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    private void SetFlightCursors(float z)
    {
        tranformiteflybt = new Vector3(0f, FlightHeight, z);
        tranformiteflyl = new Vector3(RunnerGeometry.LaneLeft, FlightHeight, z);
        tranformiteflyr = new Vector3(RunnerGeometry.LaneRight, FlightHeight, z);
    }

    private void AdvanceFlightCursors()
    {
        tranformiteflybt.Z += 2f;
        tranformiteflyl.Z += 2f;
        tranformiteflyr.Z += 2f;
    }

    private void TrailEndItems(Template? middle, Template? left, Template? right)
    {
        TakeItem(middle, tranformiteflybt);
        TakeItem(left, tranformiteflyl);
        TakeItem(right, tranformiteflyr);
    }

    /// <summary>
    /// Registers the list before any coin is in it, so a coin that goes early can be found there.
    /// The short trail's 57 coins at most fit the capacity; the long one grows it.
    /// </summary>
    private List<SceneObject> BeginTrail()
    {
        var trail = new List<SceneObject>(64);
        layingtrails.Add(trail);
        return trail;
    }

    /// <summary>
    /// Gives a default handle when no coin could be taken; the trail then has a gap, and callers
    /// test IsLive before using the object.
    /// </summary>
    private PoolHandle TrailCoin(List<SceneObject> trail, Vector3 at)
    {
        var coin = TakeCoin(at);
        if (coin == null) return default;
        trail.Add(coin);
        return new PoolHandle(coin);
    }

    private void EndTrail(List<SceneObject> trail)
    {
        layingtrails.Remove(trail);
        ManagerAllcoin.AddRange(trail);
    }

    /// <summary>
    /// Turns the coin's box into a tall trigger reaching far below it: centre y −120 with height
    /// 273 spans −256.5 to 16.5. A coin without a box is left as it is.
    /// </summary>
    private static void SetMarker(SceneObject coin, Vector3 centre, Vector3 size)
    {
        var box = coin.GetComponent<BoxCollider>();
        if (box == null) return;
        box.Center = centre;
        box.Size = size;
        box.IsTrigger = true;
        box.Enabled = true;
    }
}
