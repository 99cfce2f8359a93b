/*
 * Exercises the typewriter and the intro animation by stepping frames and reading what the labels,
 * rectangles and animator show. LaunchTypewriter builds one label with a writer on it and lets the
 * test set options while the scene is being built, before the writer starts. Watch then turns a
 * run into a list of distinct texts with their times, while other tests look at chosen moments.
 * The intro test builds its own scene and samples positions on every frame. Typing runs at the
 * writer's default interval of 0.1 seconds unless a test changes it.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.SceneUtils;

namespace Vaultline.Game.Tests.Core.SceneUtils;

/// <summary>The typewriter and the intro text effect, frame by frame on a real canvas.</summary>
public class TextEffectTests
{
    [Fact]
    public void TypewriterTypesBehindALeadingCharacterAndDropsItAtTheEnd()
    {
        var (host, writer, label) = LaunchTypewriter("Hi", w =>
        {
            w.leadingChar = "_";
            w.leadingCharBeforeDelay = true;
            w.delayBeforeStart = 0.5f;
            w.startOnEnable = true;
        });
        using (host)
        {
            var shown = Watch(host, label, 1.5);

            // The leading character is there from the start, the first letter follows after the
            // delay of 0.5, the second 0.1 later, and after another 0.1 the leading character is
            // removed.
            Assert.Equal(["_", "H_", "Hi_", "Hi"], shown.ConvertAll(s => s.Text));
            Assert.Equal([0.0, 0.5, 0.6, 0.7], shown.ConvertAll(s => Math.Round(s.At, 1)));
            // The writer keeps the full text in its own field, whatever the label shows.
            Assert.Equal("Hi", writer.writer);
        }
    }

    [Fact]
    public void BothLabelsTypeTheRichLabelsTextInParallel()
    {
        RichTextLabel rich = null!;
        var (host, _, label) = LaunchTypewriter("<b>ok</b>", w =>
        {
            // The rich label is placed beside the plain one under the same canvas. This can use
            // w.text because LaunchTypewriter assigns it before calling configure.
            rich = Ui.Rect(w.text!.SceneObject.Transform.Parent!.SceneObject, "Rich", UiLayout.Center(300, 40, 0, -60))
                .SceneObject.AddComponent<RichTextLabel>();
            rich.Content = "Go";
            w.tmpProText = rich;
            // With an interval of zero, both characters are out within the three frames below. The
            // text is taken from the rich label, so the plain label's own content is lost.
            w.timeBtwChars = 0f;
            w.startOnEnable = true;
        });
        using (host)
        {
            host.Step(3);

            Assert.Equal("Go", label.Content);
            Assert.Equal("Go", rich.Content);
            Assert.True(rich.Label.RichText);
        }
    }

    [Theory]
    [InlineData(TextTypeWriter.options.complete, "Vault open")]
    [InlineData(TextTypeWriter.options.clear, "")]
    public void ACollisionThatEndsWhileTypingFinishesOrClearsTheLabelAndStops(TextTypeWriter.options exit, string after)
    {
        var (host, writer, label) = LaunchTypewriter("Vault open", w =>
        {
            w.startOnCollision = true;
            w.collisionExitOptions = exit;
        });
        using (host)
        {
            var other = new SceneObject("Ball");
            host.Step();
            // Nothing starts the typing yet, so the label still holds its full text.
            Assert.Equal("Vault open", label.Content);

            Physics2D.SendCollisionEnter2D(writer.SceneObject, other);
            // Letters appear at 0, 0.1 and 0.2 seconds, so 0.25 seconds after the collision three
            // of them are shown.
            host.RunFor(0.25);
            Assert.Equal("Vau", label.Content);

            Physics2D.SendCollisionExit2D(writer.SceneObject, other);
            // The exit option acts within the call, with no frame in between. The 1.5 seconds that
            // follow are longer than typing all ten characters would take, so a writer that had
            // not stopped would change the label.
            Assert.Equal(after, label.Content);
            host.RunFor(1.5);
            Assert.Equal(after, label.Content);
            Assert.True(Log.Contains("Collision!"));
        }
    }

    [Theory]
    [InlineData(true, "_")]
    [InlineData(false, "")]
    public void AnEmptyTextEndsEmpty(bool leadingBeforeDelay, string first)
    {
        var (host, _, label) = LaunchTypewriter("", w =>
        {
            w.leadingChar = "_";
            w.leadingCharBeforeDelay = leadingBeforeDelay;
            w.delayBeforeStart = 0.2f;
            w.startOnEnable = true;
        });
        using (host)
        {
            // Read before any frame has run: the leading character is visible during the delay if
            // it was asked for, and is removed again at the end although there was nothing to
            // type.
            Assert.Equal(first, label.Content);
            host.RunFor(0.5);
            Assert.Equal("", label.Content);
        }
    }

    [Fact]
    public void ALabelShorterThanTheLeadingStringDoesNotStopTheTyping()
    {
        var (host, _, label) = LaunchTypewriter("Hi", w =>
        {
            w.leadingChar = "...";
            w.delayBeforeStart = 0.2f;
            w.startOnEnable = true;
        });
        using (host)
        {
            // Replaces the label during the delay with one character, fewer than the three of the
            // leading string. Cutting three characters off it would fail, yet typing must go on
            // with the text taken at launch.
            label.Content = "x";
            host.RunFor(1);
            Assert.Equal("Hi", label.Content);
        }
    }

    [Fact]
    public void ClearAtStartEmptiesTheLabelUntilTypingStarts()
    {
        // No start option is set, so the text moves from the label into the writer's field and the
        // label stays empty.
        var (host, writer, label) = LaunchTypewriter("Ready", w => w.clearAtStart = true);
        using (host)
        {
            host.Step();
            Assert.Equal("", label.Content);
            Assert.Equal("Ready", writer.writer);
            Assert.True(Log.Contains("On Enable!"));
        }
    }

    [Fact]
    public void IntroItemsRiseInTurnHoldSlideOutAndPlayTheExitOnce()
    {
        openitrotxt intro = null!;
        Animator animator = null!;
        var items = new List<RectTransform>();
        using var host = CoreScenes.LaunchOne(_ =>
        {
            var canvas = Ui.Canvas("Canvas");
            var load = Ui.Rect(canvas, "Load", UiLayout.Fill);
            for (int i = 0; i < 3; i++) items.Add(Ui.Rect(load, "Item" + i, UiLayout.Center(300, 40, 0, -300)));
            intro = CoreScenes.Add<openitrotxt>("Intro");
            animator = intro.SceneObject.AddComponent<Animator>();
            intro.load = load.SceneObject;
        });
        host.Step();
        // The list is not filled by the test: the intro has collected the three items under load
        // by the end of the first frame.
        Assert.Equal(3, intro.text.Count);

        intro.startopen();
        // Null means not seen yet, so the loop keeps the first frame in which an item has left its
        // starting height or moved to the left.
        var riseStarts = new double?[3];
        var slideStarts = new double?[3];
        double? exitAt = null;
        // At the default 60 frames a second, 300 frames are 5 seconds, enough for rise, hold and
        // slide.
        for (int frame = 0; frame < 300; frame++)
        {
            host.Step();
            for (int i = 0; i < 3; i++)
            {
                var p = items[i].AnchoredPosition;
                if (riseStarts[i] == null && p.Y > -300f) riseStarts[i] = Time.Elapsed;
                if (slideStarts[i] == null && p.X < 0f) slideStarts[i] = Time.Elapsed;
            }
            if (exitAt == null && animator.GetBool("exir")) exitAt = Time.Elapsed;
        }

        // Neighbouring items start 0.05 seconds apart, which is three frames, both on the way up
        // and on the way out.
        for (int i = 1; i < 3; i++) Assert.Equal(0.05, Math.Round(riseStarts[i]!.Value - riseStarts[i - 1]!.Value, 2));
        for (int i = 1; i < 3; i++) Assert.Equal(0.05, Math.Round(slideStarts[i]!.Value - slideStarts[i - 1]!.Value, 2));
        foreach (var item in items)
        {
            float y = item.ScreenRect.Center.Y;
            Assert.InRange(y, 4 * (Screen.Height / 10), 4 * (Screen.Height / 10) + 15f);
        }
        Assert.NotNull(exitAt);
        // The exit flag goes up in the same frame as the last item's slide or about one frame
        // before it.
        Assert.InRange(slideStarts[2]!.Value - exitAt!.Value, 0.0, 0.02);
        // The hold is measured from the start of the last rise to the start of the first slide.
        Assert.True(slideStarts[0] - riseStarts[2] > 1.5);

        // The flag is lowered by hand, so if it were up after the second run, that run would have
        // raised it again.
        animator.SetBool("exir", false);
        intro.startopen();
        host.RunFor(5);
        Assert.False(animator.GetBool("exir"));
        Assert.Equal(6, intro.x);
    }

    /// <summary>
    /// Calls configure after the label is assigned and before the launch returns, so options are in
    /// place when the writer starts. The caller disposes the host.
    /// </summary>
    private static (TestHost Host, TextTypeWriter Writer, Text Label) LaunchTypewriter(string content, Action<TextTypeWriter> configure)
    {
        TextTypeWriter writer = null!;
        Text label = null!;
        var host = CoreScenes.LaunchOne(_ =>
        {
            var canvas = Ui.Canvas("Canvas");
            label = Ui.Text(canvas, "Briefing", content, UiLayout.Center(600, 60));
            writer = label.SceneObject.AddComponent<TextTypeWriter>();
            writer.text = label;
            configure(writer);
        });
        return (host, writer, label);
    }

    /// <summary>Every change of the label over the next seconds, with the scaled time it was first shown at.</summary>
    private static List<(string Text, double At)> Watch(TestHost host, Text label, double seconds)
    {
        // The list starts with the text before the first frame, and later entries are added when
        // the text differs from the last one. The frame count is rounded up so that the run covers
        // the seconds asked for.
        var shown = new List<(string, double)> { (label.Content, Time.Elapsed) };
        int frames = (int)Math.Ceiling(seconds / host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            if (label.Content != shown[^1].Item1) shown.Add((label.Content, Time.Elapsed));
        }
        return shown;
    }
}
