using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;
using Vaultline.Game.Runner.Data;

namespace Vaultline.Game.Runner.Maps;

public sealed partial class Makesupway
{
    /// <summary>Chooses the next piece and moves it ahead, unless the hero is at Map4, a long flight's trail is far ahead, or a piece was placed within 0.5 s.</summary>
    public void randumtheemty()
    {
        if (Map4.IsAlive() && Map4!.Transform.Position.Z - 120f < checkshow && checkshow < Map4.Transform.Position.Z + 10f)
        {
            Getthac();
            return;
        }
        if (Manageritem.baylongcoin && coinend.IsAlive() && PlayerZ < coinend!.Transform.Position.Z - 120f) return;
        if (!call) return;
        call = false;
        Invoke(nameof(Allowcall), 0.5f);
        int r = DrawUnlike(ObstaclePieces.RunDraw.Count);
        int piece = ObstaclePieces.RunDraw[r];
        StartRoutine(MovePiece(PieceList(piece), piece));
    }

    private void Allowcall() => call = true;

    /// <summary>Moves a piece's objects one a frame, each by the distance that brings the first to 16 units past the segment just placed.</summary>
    private IEnumerator MovePiece(List<SceneObject> piece, int pattern)
    {
        for (int i = 0; i < piece.Count; i++)
        {
            yield return null;
            var obj = piece[i];
            obj.SetActive(true);
            if (i == 0) DistanceTranslate = Vector3.Distance(obj.Transform.Position, new Vector3(0f, 0f, checkshowx + 16f));
            obj.Transform.Translate(new Vector3(0f, 0f, DistanceTranslate * backtobehigh));
            if (i == 0 && !Manageritem.baylongcoin) StartRoutine(Createcoinformap(pattern, obj.Transform.Position.Z));
        }
    }
}
