/*
 * Plays the safe dial puzzle through simulated touches and stepped frames, then reads the result
 * from the dial, the detector and the panel's pass event. Open builds the panel in a fresh host;
 * the Detector and Dial properties then read the static instances, so they only work after Open
 * and follow whichever panel is alive. Most tests set the dial with TurnTo and judge it with
 * PressAndRelease, because the release is what counts as an answer. The combination and refusal
 * tests build bare detectors without a panel, to control how many positions they get.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.City.Minigames;
using Vaultline.Game.Scenes.Puzzles;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.City.Minigames;

/// <summary>The safe dial: its combinations, the clue rows, wrong and right releases, the spring-back and the pass.</summary>
public class SafeDialTests
{
    private static readonly Vector2 DialCentre = new(410f, 350f);

    /// <summary>
    /// The panel is assigned inside the scene callback, which has run by the time LaunchScene
    /// returns. Two frames of 0.02 s then pass before a test touches anything, and the caller must
    /// dispose the host.
    /// </summary>
    private static (TestHost Host, PuzzlePanel Panel) Open()
    {
        PuzzlePanel panel = null!;
        var host = GameHost.LaunchScene("Dial", _ => panel = SafeDialPanel.Open(Ui.Canvas("PuzzleCanvas", 20).SceneObject));
        host.FrameTime = 0.02;
        host.Step(2);
        return (host, panel);
    }

    private static lockNumberdetect Detector => lockNumberdetect.instance!;
    private static lockerLock Dial => lockerLock.instance!;

    /// <summary>
    /// Touches the centre without moving, so the dial is judged where it already stands. The steps
    /// in between let the press and the release be seen in different frames; together they take
    /// five frames, or 0.1 s.
    /// </summary>
    private static void PressAndRelease(TestHost host)
    {
        host.Touch(0, DialCentre, TouchPhase.Began);
        host.Step(2);
        host.Touch(0, DialCentre, TouchPhase.Ended);
        host.Step(3);
    }

    /// <summary>Turns the dial so that position <paramref name="number"/> stands under the detector.</summary>
    private static void TurnTo(TestHost host, int number)
    {
        // Sets the rotation directly instead of dragging, so the position is exact. One position
        // is 360 / Positions degrees: with ten positions, number 3 is 108 degrees.
        Dial.pos!.Transform.LocalRotation = Euler.ToQuaternion(0f, 0f, number * 360f / SafeDialPanel.Positions);
        host.Step(2);
    }

    [Fact]
    public void Combinations_are_three_distinct_inner_positions_and_the_rows_hide_the_right_number_fairly()
    {
        var drawn = new HashSet<int>();
        using var host = GameHost.LaunchScene("Dials", _ => { });
        // The draw is random, so one round proves little. If numbers are drawn evenly, a round of
        // three out of eight misses a given number with chance 5/8, which over 300 rounds makes
        // the full set expected at the end practically certain.
        for (int n = 0; n < 300; n++)
        {
            // Ten pickers give positions 0 to 9; the range check of 1 to 8 below therefore
            // excludes the first and the last.
            var pickers = new SceneObject[10];
            for (int i = 0; i < pickers.Length; i++) pickers[i] = new SceneObject("P" + i);
            var detector = new SceneObject("Detector " + n).AddComponent<lockNumberdetect>();
            detector.pickers = pickers;
            var canvas = Ui.Canvas("Rows " + n);
            detector.nums = [.. Enumerable.Range(0, 3).Select(i => Ui.Text(canvas, "N" + i, "", UiLayout.Fill))];
            // The combination and the row of texts are read straight after this frame, so it has
            // to come once pickers and nums are set.
            host.Step();
            var combination = detector.numbs.Select(int.Parse).ToArray();
            Assert.Equal(3, combination.Distinct().Count());
            Assert.All(combination, a => Assert.InRange(a, 1, 8));
            drawn.UnionWith(combination);
            var row = detector.nums.Select(t => t.Content).ToArray();
            // IndexOf gives -1 when the number is missing, so the range check fails both for a
            // missing number and for one in the third place.
            int right = Array.IndexOf(row, detector.numbs[0]);
            Assert.InRange(right, 0, 1);
            for (int i = 0; i < row.Length; i++)
                if (i != right) Assert.InRange(int.Parse(row[i]), 1, 8);
            // The decoys may repeat each other, but none may equal the right number, or the row
            // would show it twice.
            Assert.Equal(1, row.Count(t => t == detector.numbs[0]));
            Destroy(detector, canvas, pickers);
        }
        Assert.Equal(Enumerable.Range(1, 8).ToHashSet(), drawn);
    }

    private static void Destroy(lockNumberdetect detector, Canvas canvas, SceneObject[] pickers)
    {
        SceneObject.Destroy(detector.SceneObject);
        SceneObject.Destroy(canvas.SceneObject);
        foreach (var p in pickers) SceneObject.Destroy(p);
    }

    [Fact]
    public void A_dial_with_too_few_positions_is_refused_with_a_log_line()
    {
        lockNumberdetect detector = null!;
        using var host = GameHost.LaunchScene("Dial", _ =>
        {
            detector = new SceneObject("Detector").AddComponent<lockNumberdetect>();
            // With only four positions the inner ones are 1 and 2, too few for three distinct
            // numbers.
            detector.pickers = [.. Enumerable.Range(0, 4).Select(i => new SceneObject("P" + i))];
        });
        host.AllowExceptions = false;
        host.Step(2);
        Assert.Equal(1, Log.Count("cannot hold a combination"));
        // The refusal must leave no half-made combination behind, so not one picker may carry the
        // tag.
        Assert.All(detector.pickers, p => Assert.False(p.CompareTag(lockNumberdetect.CombinationTag)));
    }

    [Fact]
    public void A_drag_across_the_dial_turns_it()
    {
        var (host, _) = Open();
        using (host)
        {
            host.Touch(0, DialCentre, TouchPhase.Began);
            host.Step();
            // Five moves of 6 pixels, each with its own frame, add up to the 30 pixels at which
            // the touch ends.
            for (int i = 1; i <= 5; i++)
            {
                host.Touch(0, DialCentre + new Vector2(0f, 6f * i), TouchPhase.Moved);
                host.Step();
            }
            host.Touch(0, DialCentre + new Vector2(0f, 30f), TouchPhase.Ended);
            host.Step();
            // Only the direction and a rough size are fixed, so the drag's sensitivity can change
            // without breaking this test.
            Assert.True(Euler.FromQuaternion(Dial.pos!.Transform.LocalRotation).Z > 10f);
        }
    }

    [Fact]
    public void A_release_on_a_wrong_position_turns_the_lock_red_once_then_white_and_the_dial_stays()
    {
        var (host, _) = Open();
        using (host)
        {
            // The dial is still at position 0 after Open, and combinations use only 1 to 8, so
            // this release is wrong whatever was drawn.
            PressAndRelease(host);
            Assert.Equal(new Color(1f, 0f, 0f, 1f), Detector.lockerImg!.Color);
            Assert.Equal(1, Dial.aud!.PlayingOneShots);
            // About 0.56 s after the release the lock must still be red, and by about 1.16 s it
            // must be white again.
            host.RunFor(0.5);
            Assert.Equal(new Color(1f, 0f, 0f, 1f), Detector.lockerImg.Color);
            host.RunFor(0.6);
            Assert.Equal(Color.White, Detector.lockerImg.Color);
            Assert.Equal(1, Detector.index);
            Assert.Equal(Quaternion.Identity, Dial.pos!.Transform.LocalRotation);
        }
    }

    [Fact]
    public void Holding_the_dial_on_the_right_number_finds_nothing_until_it_is_let_go()
    {
        var (host, _) = Open();
        using (host)
        {
            TurnTo(host, int.Parse(Detector.numbs[0]));
            host.Touch(0, DialCentre, TouchPhase.Began);
            // Ten frames on the right number with the finger down must not advance index, which
            // starts at 1.
            host.Step(10);
            Assert.Equal(1, Detector.index);
            host.Touch(0, DialCentre, TouchPhase.Ended);
            host.Step(3);
            Assert.Equal(2, Detector.index);
        }
    }

    [Fact]
    public void Three_right_releases_spring_the_dial_back_each_time_and_pass_four_seconds_after_the_third()
    {
        var (host, panel) = Open();
        using (host)
        {
            int passed = 0;
            panel.Pass.Wire(() => passed++);
            for (int stage = 0; stage < 3; stage++)
            {
                TurnTo(host, int.Parse(Detector.numbs[stage]));
                PressAndRelease(host);
                // Since index starts at 1, the release of stage 0 leaves it at 2 and that of stage
                // 2 leaves it at 4.
                Assert.Equal(stage + 2, Detector.index);
                Assert.False(Dial.pad!.Enabled);
                if (stage < 2)
                {
                    // The pad is off while the dial springs back; this wait has to outlast the
                    // spring-back, or the next TurnTo would fight it.
                    host.RunFor(4.5);
                    Assert.True(Dial.pad.Enabled);
                    Assert.True(Detector.slots[stage].ActiveSelf);
                    Assert.True(Detector.correctNums[stage].Enabled);
                    // W is the cosine of half the turn: 0.9962 means about 10 degrees. Abs is
                    // needed because a quaternion and its negative are the same rotation, and Min
                    // because rounding above 1 would make Acos return NaN.
                    float w = MathF.Min(MathF.Abs(Dial.pos!.Transform.LocalRotation.W), 1f);
                    Assert.True(2f * MathF.Acos(w) * 180f / MathF.PI <= lockerLock.RestAngle);
                }
            }
            // Three frames have already passed since the release, so this ends at about 3.96 s,
            // just short of the pass.
            host.RunFor(3.9);
            Assert.Equal(0, passed);
            // A further touch right around the moment of the pass must neither stop it nor cause a
            // second one.
            PressAndRelease(host);
            host.RunFor(0.1);
            Assert.Equal(1, passed);
        }
    }

    [Fact]
    public void The_spring_back_ends_near_a_rest_rotation_that_is_not_upright()
    {
        var (host, _) = Open();
        using (host)
        {
            // The rest rotation is moved to 30 degrees and the dial to 170, so a spring-back that
            // aimed at zero would miss the range checked below.
            Dial.tempPos = Euler.ToQuaternion(0f, 0f, 30f);
            Dial.pos!.Transform.LocalRotation = Euler.ToQuaternion(0f, 0f, 170f);
            Dial.OnPasswordCrack();
            host.RunFor(3);
            Assert.False(Dial.rightValue);
            // A pending call by name would mean that the spring-back is still repeating itself.
            Assert.False(Dial.IsInvoking(nameof(lockerLock.OnPasswordCrack)));
            Assert.InRange(Euler.FromQuaternion(Dial.pos.Transform.LocalRotation).Z, 29f, 31f);
        }
    }

    [Fact]
    public void A_dial_opened_again_after_its_panel_was_destroyed_answers_to_the_new_one()
    {
        var (host, panel) = Open();
        using (host)
        {
            var first = lockNumberdetect.instance;
            SceneObject.Destroy(panel.Root);
            host.Step(2);
            // Both static instances must be cleared along with the panel, so that the second Open
            // cannot answer to destroyed objects.
            Assert.Null(lockNumberdetect.instance);
            Assert.Null(lockerLock.instance);
            SafeDialPanel.Open(SceneObject.Find("PuzzleCanvas")!);
            host.Step(2);
            Assert.NotNull(lockNumberdetect.instance);
            Assert.NotSame(first, lockNumberdetect.instance);
            PressAndRelease(host);
            Assert.Equal(new Color(1f, 0f, 0f, 1f), Detector.lockerImg!.Color);
        }
    }
}
