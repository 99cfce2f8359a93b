/*
 * Checks that text set as characters and text set as a string replace each other, and that
 * repeated SetCharacters calls allocate nothing as long as nobody reads the label.
 */
using Vaultline.Engine.Tests.Core;
using Vaultline.Engine.Tests.Support;

namespace Vaultline.Engine.Tests.UI;

/// <summary>Labels set from characters: the content reads back as set, and rewriting an unread label allocates nothing.</summary>
public class TextCharactersTests
{
    [Fact]
    public void Characters_set_the_content_lazily_and_a_rewritten_unread_label_allocates_nothing()
    {
        using var host = Launch.One(_ => { });
        var text = new SceneObject("Label").AddComponent<Text>();
        text.Content = "old";
        text.SetCharacters("12345");
        Assert.Equal("12345", text.Content);
        Assert.Equal("12345", text.PlainText);
        Assert.Equal("12345", text.Characters.ToString());
        text.Content = "abc";
        Assert.Equal("abc", text.Characters.ToString());

        int i = 0;
        long bytes = Allocations.Quietest(() =>
        {
            // The digits live on the stack, so formatting allocates no string. Content is not read
            // here, since producing a string would spoil the count.
            Span<char> local = stackalloc char[8];
            (i++).TryFormat(local, out int n);
            text.SetCharacters(local[..n]);
        }, 200);
        Assert.Equal(0, bytes);
    }
}
