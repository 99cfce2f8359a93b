using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;

namespace Vaultline.Game.Runner.Maps;

public sealed partial class Makesupway
{
    /// <summary>Seconds the start-up waits before the start pieces, at the least; it waits on while the pool is unfinished.</summary>
    private const float StartPieceDelay = 3f;

    /// <summary>Lays the start-up road (Map1, Map2, three pairs of road copies) and places the start pieces.</summary>
    private IEnumerator Startup()
    {
        for (int j = 1; j <= 10; j++)
        {
            yield return Wait.Seconds(0.01f);
            if (!makesupway.IsAlive()) continue;
            if (Map1 != null && Map1.Transform.Position.Z < 0f)
            {
                Map1.SetActive(true);
                Map1.Transform.Position = new Vector3(0f, 0f, location.Z);
            }
            location = new Vector3(0f, 0f, addlocation + 8f * j);
        }
        StartRoutine(BuildPiece(0, location.Z - 1000f));
        yield return Wait.Seconds(0.5f);
        addlocation = location.Z;

        for (int j = 1; j <= 10; j++)
        {
            yield return Wait.Seconds(0.01f);
            if (!makesupway.IsAlive()) continue;
            if (Map2 != null && Map2.Transform.Position.Z < 0f)
            {
                Map2.SetActive(true);
                Map2.Transform.Position = new Vector3(0f, 0f, location.Z);
            }
            location = new Vector3(0f, 0f, addlocation + 8f * j);
        }
        addlocation = location.Z;

        foreach (var copies in new[] { map2, map21, map22 })
        {
            bettwen = makesupwaymap3;
            for (int j = 1; j <= 2; j++)
            {
                yield return Wait.Seconds(0.01f);
                if (!makesupway.IsAlive() || bettwen == null) continue;
                copies.Add(SceneObject.Instantiate(bettwen, new Vector3(0f, 0f, location.Z), Transform.Rotation));
                location.Z = addlocation + 40f * j;
            }
            addlocation = location.Z;
        }

        yield return Wait.Seconds(StartPieceDelay);
        while (!poolcomplete) yield return null;
        Enable();
        for (int k = 0; k < 2; k++)
        {
            int r = DrawUnlike(ObstaclePieces.StartDraw.Count);
            if (isnewgame)
            {
                if (k == 0) continue;
                distinctplayer += 65f;
            }
            PlaceAtStart(PieceList(ObstaclePieces.StartDraw[r]), ObstaclePieces.StartDraw[r]);
            distinctplayer += 80f;
        }
    }

    /// <summary>Moves every object of a piece in this frame so that its first row lands <see cref="distinctplayer"/> ahead of the builder.</summary>
    private void PlaceAtStart(List<SceneObject> piece, int pattern)
    {
        for (int i = 0; i < piece.Count; i++)
        {
            var obj = piece[i];
            obj.SetActive(true);
            if (i == 0) distinct = Vector3.Distance(obj.Transform.Position, Transform.Position) + distinctplayer;
            obj.Transform.Translate(new Vector3(0f, 0f, distinct));
            if (i == 0) LayPattern(pattern, obj.Transform.Position.Z);
        }
    }

    /// <summary>A draw of 0..n−1 that differs from the last piece draw, which it then becomes.</summary>
    private int DrawUnlike(int n)
    {
        int r;
        do r = Draw(n); while (r == lasrandum);
        lasrandum = r;
        return r;
    }
}
