using Vaultline.Engine;

namespace Vaultline.Game.Core.State.DevTools;

/// <summary>
/// A test-scene toy: on its first frame it shifts the characters of <see cref="newString"/> one place towards the
/// start, reverses them, spaces them out with single blanks and logs the result. The last character has no successor
/// to take its place from, so it stays where it is.
/// </summary>
public sealed class ReverseString : Behaviour
{
    public string newString = "";

    public override void Start()
    {
        var source = newString ?? "";
        int count = source.Length;
        if (count == 0)
        {
            newString = "";
            Log.Info("Given String is 0");
            return;
        }

        var shifted = new char[count];
        for (int i = 0; i < count - 1; i++) shifted[i] = source[i + 1];
        shifted[count - 1] = source[count - 1];
        Array.Reverse(shifted);

        newString = string.Join(' ', shifted);
        Log.Info("Given String is " + count + " " + newString);
    }
}
