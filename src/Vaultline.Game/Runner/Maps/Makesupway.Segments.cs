using System.Collections;
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Maps;

public sealed partial class Makesupway
{
    /// <summary>One step of the eight-step cycle: moves its segment to the road's far end when it lies behind, then draws a piece.</summary>
    private IEnumerator SegmentStep()
    {
        switch (valueofmap)
        {
            case 0: PutSegment(Map1); break;
            case 1: PutSegment(Map2); break;
            case 2:
            case 3:
            case 4:
                var copies = RoadCopies(valueofmap);
                if (copies.Count > 0 && copies[0].IsAlive() && copies[0].Transform.Position.Z < checkshow - 80f)
                {
                    for (int i = 0; i < copies.Count; i++)
                    {
                        copies[i].SetActive(true);
                        copies[i].Transform.Position = new Vector3(0f, 0f, location.Z);
                        yield return Wait.Seconds(0.01f);
                        location.Z += 40f;
                    }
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
