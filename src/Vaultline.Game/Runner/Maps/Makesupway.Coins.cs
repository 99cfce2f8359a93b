using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;

namespace Vaultline.Game.Runner.Maps;

public sealed partial class Makesupway
{
    /// <summary>Shapes of a coin row.</summary>
#pragma warning disable CS8981 // The builder's own lower-case names of its codes.
    public enum stylecreatecoin
#pragma warning restore CS8981
    {
        line = 0,
        backtolef = 1,
        backtoright = 2,
        up = 3,
    }

    /// <summary>Where a coin row starts; the "up" codes sit where the plain ones do, <c>foritemfle</c> keeps the last row's place.</summary>
#pragma warning disable CS8981 // The builder's own lower-case names of its codes.
    public enum stylecreatecoinposisition
#pragma warning restore CS8981
    {
        left = 0,
        bettwen = 1,
        right = 2,
        leftup = 3,
        betwenup = 4,
        rightup = 5,
        foritemfle = 6,
    }

    /// <summary>Where a power-up goes.</summary>
#pragma warning disable CS8981 // The builder's own lower-case names of its codes.
    public enum createitemposition
#pragma warning restore CS8981
    {
        lef = 0,
        righ = 1,
        betten = 2,
        lefup = 3,
        righup = 4,
        bettenup = 5,
        jumpleft = 6,
        jupmrifht = 7,
        jumpbetten = 8,
        jumpupleft = 9,
        jumpupright = 10,
        jumpupbetten = 11,
    }

    public Template? makeitemcoin, makeitemx2coin, makeitemnhay, makeitemhutcoin, makeitembay, makeitembaylong, makeitemkey, makeitembox, makeitemvan;

    /// <summary>Every coin laid and not yet gone (picked up, passed or cleared).</summary>
    public readonly List<SceneObject> ManagerAllcoin = new(1024);
    /// <summary>Every power-up the spawner made and not yet gone.</summary>
    public readonly List<SceneObject> ManagerAllitem = new(64);
    public bool AlowlcreatecoinforFly = true;
    public SceneObject? coinend;
    public bool ismakecoin = true;

    private float timedelay = 0.2f;
    private Vector3 tranformcoin;
    private Vector3 tranformitem;

    /// <summary>Lays the coin pattern of a piece, its steps <see cref="timedelay"/> apart, from the z of the piece's first object.</summary>
    public IEnumerator Createcoinformap(int pattern, float z)
    {
        LayPattern(pattern, z);
        yield break;
    }

    /// <summary>Lays one coin row a frame from now.</summary>
    public IEnumerator Createitem(int count, float z, stylecreatecoin shape, stylecreatecoinposisition start)
    {
        yield return null;
        LayRow(count, z, shape, start);
    }

    /// <summary>Spawns at most one power-up (half the draws spawn nothing), then waits a frame.</summary>
    public IEnumerator createallitem(float z, createitemposition position)
    {
        SpawnItem(z, position);
        yield return null;
    }

    private void LayRow(int count, float z, stylecreatecoin shape, stylecreatecoinposisition start)
    {
        tranformcoin.Z = z;
        if ((int)start <= 5)
        {
            tranformcoin.X = RunnerGeometry.LaneX((int)start % 3);
            tranformcoin.Y = 0.5f;
        }
        switch (shape)
        {
            case stylecreatecoin.line:
                for (int i = 0; i < count; i++) LayCoin(new Vector3(tranformcoin.X, tranformcoin.Y, z + 2f * i));
                break;
            case stylecreatecoin.backtolef:
            case stylecreatecoin.backtoright:
                float step = shape == stylecreatecoin.backtolef ? -1.25f : 1.25f;
                for (int i = 0; i < 3; i++) LayCoin(new Vector3(tranformcoin.X + step * i, tranformcoin.Y, z + 2f * i));
                break;
        }
    }

    private void SpawnItem(float z, createitemposition position)
    {
        tranformitem = ItemPlace(position, tranformitem, z);
        var template = Draw(16) switch
        {
            0 => makeitemx2coin,
            1 => makeitemnhay,
            2 => makeitemhutcoin,
            3 => makeitembay,
            4 => makeitembaylong,
            5 => makeitemkey,
            6 => makeitembox,
            7 => makeitemvan,
            _ => null,
        };
        var item = TakeItem(template, tranformitem);
        if (item != null) ManagerAllitem.Add(item);
    }

    /// <summary>The power-up place of a position code; the "jump" codes keep the last height.</summary>
    public static Vector3 ItemPlace(createitemposition position, Vector3 last, float z)
    {
        int code = (int)position;
        float x = code switch
        {
            0 or 3 or 6 or 9 => RunnerGeometry.LaneLeft,
            1 or 4 or 7 or 10 => RunnerGeometry.LaneRight,
            _ => RunnerGeometry.LaneMiddle,
        };
        float y = code switch
        {
            <= 2 => 0.7f,
            <= 5 => 4f,
            <= 8 => last.Y,
            _ => 6.7f,
        };
        return new Vector3(x, y, z);
    }

    private SceneObject? LayCoin(Vector3 at)
    {
        var coin = TakeCoin(at);
        if (coin != null) ManagerAllcoin.Add(coin);
        return coin;
    }
}
