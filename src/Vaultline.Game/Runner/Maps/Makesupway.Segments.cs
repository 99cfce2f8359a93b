using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Maps;

public sealed partial class Makesupway
{
    /// <summary>The road copies of a pair step still being put down: which pair, the next copy, and the frame it is due.</summary>
    private List<SceneObject>? layingcopies;
    private int nextcopy;
    private int copyframe;

    /// <summary>
    /// One step of the eight-step cycle: moves its segment to the road's far end when it lies behind, then draws a piece.
    /// A pair of road copies goes down one copy a frame (the 0.01 s the step waits after each), the piece after both.
    /// </summary>
    private void SegmentStep()
    {
        switch (valueofmap)
        {
            case 0: PutSegment(Map1); break;
            case 1: PutSegment(Map2); break;
            case 2:
            case 3:
            case 4:
                var copies = (List<SceneObject>)RoadCopies(valueofmap);
                if (copies.Count > 0 && copies[0].IsAlive() && copies[0].Transform.Position.Z < checkshow - 80f)
                {
                    layingcopies = copies;
                    nextcopy = 0;
                    LayCopy();
                    return;
                }
                break;
            case 5: PutSegmentBehind(Map6hamcho); break;
            case 6: PutSegmentBehind(Map5); break;
            default:
                if (Map4.IsAlive() && Map4!.Transform.Position.Z < checkshow - 80f)
                {
                    Map4.Transform.Position = new Vector3(0f, 0f, location.Z);
                    Map4.SetActive(true);
                    location.Z += 80f;
                }
                Getthac();
                break;
        }
        EndSegmentStep();
    }

    /// <summary>Puts down the next road copy of the pair; a frame later the cursor moves on and the next one follows.</summary>
    private void LayCopies()
    {
        if (layingcopies == null || Time.FrameCount < copyframe) return;
        location.Z += 40f;
        nextcopy++;
        if (nextcopy < layingcopies.Count)
        {
            LayCopy();
            return;
        }
        layingcopies = null;
        EndSegmentStep();
    }

    private void LayCopy()
    {
        var copy = layingcopies![nextcopy];
        copy.SetActive(true);
        copy.Transform.Position = new Vector3(0f, 0f, location.Z);
        copyframe = Time.FrameCount + 1;
    }

    private void EndSegmentStep()
    {
        valueofmap = valueofmap == 7 ? 0 : valueofmap + 1;
        randumtheemty();
    }

    private void PutSegment(SceneObject? segment)
    {
        if (segment.IsAlive())
        {
            segment!.SetActive(true);
            segment.Transform.Position = new Vector3(0f, 0f, location.Z);
        }
        location.Z += 80f;
    }

    private void PutSegmentBehind(SceneObject? segment)
    {
        if (!segment.IsAlive() || segment!.Transform.Position.Z >= checkshow - 80f) return;
        PutSegment(segment);
    }
}
