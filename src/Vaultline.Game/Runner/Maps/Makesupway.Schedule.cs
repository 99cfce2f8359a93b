using Vaultline.Engine;
using Vaultline.Game.Content.Runner;

namespace Vaultline.Game.Runner.Maps;

public sealed partial class Makesupway
{
    /// <summary>A coin pattern being laid: its next step and when that step is due, in scaled time.</summary>
    private struct PatternInProgress
    {
        public CoinAction[][] Steps;
        public int Next;
        public float Z;
        public double Due;
    }

    /// <summary>A coin row asked for, laid on the first frame after the one that asked, as a row's own routine would.</summary>
    private struct RowInProgress
    {
        public CoinAction Row;
        public float Z;
        public int Frame;
    }

    private readonly List<PatternInProgress> patternsteps = new(16);
    private readonly List<RowInProgress> pendingrows = new(64);

    /// <summary>Starts laying a piece's coin pattern here, without a routine of its own, so a placement allocates nothing.</summary>
    private void LayPattern(int pattern, float z)
    {
        var found = CoinPatterns.Number(pattern);
        if (found == null) return;
        patternsteps.Add(new PatternInProgress { Steps = found.Steps, Z = z, Due = Time.Elapsed });
        RunPatterns();
    }

    private void AskRow(in CoinAction row, float z) =>
        pendingrows.Add(new RowInProgress { Row = row, Z = z, Frame = Time.FrameCount + 1 });

    /// <summary>Runs the pattern steps that are due and lays the rows whose frame has come.</summary>
    private void RunSchedule()
    {
        RunPatterns();
        int kept = 0;
        for (int i = 0; i < pendingrows.Count; i++)
        {
            var row = pendingrows[i];
            if (row.Frame > Time.FrameCount)
            {
                pendingrows[kept++] = row;
                continue;
            }
            LayRow(row.Row.Count, row.Z, (stylecreatecoin)row.Row.Shape, (stylecreatecoinposisition)row.Row.Position);
        }
        pendingrows.RemoveRange(kept, pendingrows.Count - kept);
    }

    private void RunPatterns()
    {
        for (int i = patternsteps.Count - 1; i >= 0; i--)
        {
            var pattern = patternsteps[i];
            while (pattern.Next < pattern.Steps.Length && pattern.Due <= Time.Elapsed)
            {
                var step = pattern.Steps[pattern.Next];
                for (int a = 0; a < step.Length; a++)
                {
                    if (step[a].IsItem) SpawnItem(pattern.Z + step[a].Offset, (createitemposition)step[a].Position);
                    else AskRow(step[a], pattern.Z + step[a].Offset);
                }
                pattern.Next++;
                pattern.Due += timedelay;
            }
            if (pattern.Next >= pattern.Steps.Length) patternsteps.RemoveAt(i);
            else patternsteps[i] = pattern;
        }
    }
}
