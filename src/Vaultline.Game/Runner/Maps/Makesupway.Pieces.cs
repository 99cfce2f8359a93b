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
        MovePiece(PieceList(piece), piece);
    }

    private void Allowcall() => call = true;

    /// <summary>A piece on its way ahead: its objects, its pattern, the next object and the frame it is due.</summary>
    private struct PieceInMotion
    {
        public List<SceneObject> Objects;
        public int Pattern;
        public int Next;
        public int Frame;
    }

    private readonly List<PieceInMotion> movingpieces = new(4);

    /// <summary>Starts moving a piece ahead, one object a frame from the next frame on.</summary>
    private void MovePiece(List<SceneObject> piece, int pattern) =>
        movingpieces.Add(new PieceInMotion { Objects = piece, Pattern = pattern, Frame = Time.FrameCount + 1 });

    /// <summary>Moves each moving piece's next object by the distance that brings the first to 16 units past the segment just placed.</summary>
    private void MovePieces()
    {
        for (int m = movingpieces.Count - 1; m >= 0; m--)
        {
            var moving = movingpieces[m];
            if (moving.Frame > Time.FrameCount) continue;
            if (moving.Next < moving.Objects.Count)
            {
                var obj = moving.Objects[moving.Next];
                obj.SetActive(true);
                if (moving.Next == 0) DistanceTranslate = Vector3.Distance(obj.Transform.Position, new Vector3(0f, 0f, checkshowx + 16f));
                obj.Transform.Translate(new Vector3(0f, 0f, DistanceTranslate * backtobehigh));
                if (moving.Next == 0 && !Manageritem.baylongcoin) LayPattern(moving.Pattern, obj.Transform.Position.Z);
                moving.Next++;
                moving.Frame = Time.FrameCount + 1;
            }
            if (moving.Next >= moving.Objects.Count) movingpieces.RemoveAt(m);
            else movingpieces[m] = moving;
        }
    }
}
