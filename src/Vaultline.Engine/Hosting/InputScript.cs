using System.Globalization;
using System.Numerics;

namespace Vaultline.Engine.Hosting;

public enum InputCommandKind
{
    Wait,
    WaitScene,
    WaitShown,
    Click,
    Key,
    Swipe,
    Tap,
    Hold,
    Drag,
    Screenshot,
    Quit,
}

/// <summary>
/// One line of an input script. <see cref="Argument"/> is the object path, scene name or file, or a drag's start;
/// <see cref="To"/> a drag's end (a point <c>X,Y</c> or an object path); <see cref="Seconds"/> the wait, the wait-scene
/// timeout or how long a hold or drag lasts; <see cref="Point"/> the tap position in screen pixels, y up from the bottom.
/// </summary>
public sealed record InputCommand(int Line, InputCommandKind Kind, string Argument = "", double Seconds = 0, Key Key = Key.None,
    SwipeDirection Direction = SwipeDirection.Up, Vector2 Point = default, string To = "")
{
    public override string ToString() => $"line {Line}: {Kind}{(Argument.Length > 0 ? " " + Argument : "")}";
}

/// <summary>A script line that cannot be read; the message names the line.</summary>
public sealed class InputScriptException(string message) : FormatException(message);

/// <summary>
/// A timed script of player input, one command a line; blank lines and lines starting with <c>#</c> are ignored. A
/// scene name or object path with spaces is written in double or single quotes ("All Cutscenes 1").
/// <code>
/// wait SECONDS                 real (unscaled) seconds
/// wait-scene NAME [TIMEOUT]    until the active scene is NAME; fails after TIMEOUT seconds (30)
/// wait-shown PATH [TIMEOUT]    until the object at PATH is shown (active in the hierarchy); fails after TIMEOUT seconds (30)
/// click PATH                   object names from the scene root joined by '/', e.g. Canvas/Menu/Play
/// key NAME                     a Key name, any case (F, Space, Escape, Alpha1 or 1), pressed for one frame
/// hold NAME SECONDS            a key held down for SECONDS of real time, then released
/// drag FROM TO SECONDS         the pointer pressed at FROM, slid to TO and held there until SECONDS of real time have
///                              passed, then lifted; FROM and TO are screen points X,Y or object paths (their centre)
/// swipe up|down|left|right
/// tap X Y                      screen pixels, y up from the bottom-left corner
/// screenshot FILE
/// quit
/// </code>
/// </summary>
public sealed class InputScript
{
    public const double DefaultSceneTimeout = 30;

    private InputScript(IReadOnlyList<InputCommand> commands) => Commands = commands;

    public IReadOnlyList<InputCommand> Commands { get; }

    public static InputScript Load(string path) => Parse(File.ReadAllText(path));

    public static InputScript Parse(string text)
    {
        var commands = new List<InputCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            commands.Add(ParseLine(i + 1, line));
        }
        return new InputScript(commands);
    }

    private static InputCommand ParseLine(int n, string line)
    {
        int space = line.IndexOfAny([' ', '\t']);
        string verb = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var args = Tokens(n, rest);

        switch (verb.ToLowerInvariant())
        {
            case "wait":
                Count(n, verb, args, 1, 1, "SECONDS");
                return new InputCommand(n, InputCommandKind.Wait, Seconds: Seconds(n, args[0]));
            case "wait-scene":
                Count(n, verb, args, 1, 2, "NAME [TIMEOUT]");
                return new InputCommand(n, InputCommandKind.WaitScene, args[0], args.Length > 1 ? Seconds(n, args[1]) : DefaultSceneTimeout);
            case "wait-shown":
                Count(n, verb, args, 1, 2, "PATH [TIMEOUT]");
                return new InputCommand(n, InputCommandKind.WaitShown, args[0].Trim('/'), args.Length > 1 ? Seconds(n, args[1]) : DefaultSceneTimeout);
            case "click":
                if (rest.Length == 0) throw Error(n, "click needs an object path, e.g. click Canvas/Menu/Play");
                return new InputCommand(n, InputCommandKind.Click, Unquoted(rest).Trim('/'));
            case "key":
                Count(n, verb, args, 1, 1, "NAME");
                return new InputCommand(n, InputCommandKind.Key, args[0], Key: ParseKey(n, args[0]));
            case "hold":
                Count(n, verb, args, 2, 2, "NAME SECONDS");
                return new InputCommand(n, InputCommandKind.Hold, args[0], Seconds(n, args[1]), ParseKey(n, args[0]));
            case "drag":
                Count(n, verb, args, 3, 3, "FROM TO SECONDS");
                return new InputCommand(n, InputCommandKind.Drag, args[0], Seconds(n, args[2]), To: args[1]);
            case "swipe":
                Count(n, verb, args, 1, 1, "up|down|left|right");
                if (!TryParseDirection(args[0], out var direction)) throw Error(n, $"unknown swipe direction '{args[0]}' (up, down, left or right)");
                return new InputCommand(n, InputCommandKind.Swipe, args[0], Direction: direction);
            case "tap":
                Count(n, verb, args, 2, 2, "X Y");
                return new InputCommand(n, InputCommandKind.Tap, rest, Point: new Vector2(Number(n, args[0]), Number(n, args[1])));
            case "screenshot":
                if (rest.Length == 0) throw Error(n, "screenshot needs a file name");
                return new InputCommand(n, InputCommandKind.Screenshot, Unquoted(rest));
            case "quit":
                Count(n, verb, args, 0, 0, "");
                return new InputCommand(n, InputCommandKind.Quit);
            default:
                throw Error(n, $"unknown command '{verb}' (wait, wait-scene, wait-shown, click, key, hold, drag, swipe, tap, screenshot, quit)");
        }
    }

    /// <summary>The words of a line's arguments; a word in double or single quotes may hold spaces and loses its quotes.</summary>
    private static string[] Tokens(int n, string rest)
    {
        var tokens = new List<string>();
        int i = 0;
        while (i < rest.Length)
        {
            if (rest[i] is ' ' or '\t') { i++; continue; }
            if (rest[i] is '"' or '\'')
            {
                int close = rest.IndexOf(rest[i], i + 1);
                if (close < 0) throw Error(n, $"the quote opened at column {i + 1} is not closed");
                tokens.Add(rest[(i + 1)..close]);
                i = close + 1;
                continue;
            }
            int end = rest.IndexOfAny([' ', '\t'], i);
            if (end < 0) end = rest.Length;
            tokens.Add(rest[i..end]);
            i = end;
        }
        return [.. tokens];
    }

    /// <summary>A text without one pair of matching double or single quotes around it, as a shell would pass it.</summary>
    internal static string Unquoted(string text) =>
        text.Length >= 2 && text[0] is '"' or '\'' && text[^1] == text[0] ? text[1..^1] : text;

    /// <summary>A screen point written <c>X,Y</c>, in pixels, y up from the bottom-left corner.</summary>
    internal static bool TryParsePoint(string text, out Vector2 point)
    {
        point = default;
        int comma = text.IndexOf(',');
        if (comma <= 0) return false;
        if (!float.TryParse(text.AsSpan(0, comma), NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x)) return false;
        if (!float.TryParse(text.AsSpan(comma + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float y) || !float.IsFinite(y)) return false;
        point = new Vector2(x, y);
        return true;
    }

    /// <summary>A <see cref="Key"/> by name, any case; a single digit names its Alpha key.</summary>
    public static bool TryParseKey(string name, out Key key)
    {
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) name = "Alpha" + name;
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k == Key.None || !string.Equals(k.ToString(), name, StringComparison.OrdinalIgnoreCase)) continue;
            key = k;
            return true;
        }
        key = Key.None;
        return false;
    }

    private static Key ParseKey(int n, string name) =>
        TryParseKey(name, out var key) ? key : throw Error(n, $"unknown key '{name}' (a Key name such as F, Space, Escape, UpArrow, Alpha1)");

    private static bool TryParseDirection(string text, out SwipeDirection direction)
    {
        direction = text.ToLowerInvariant() switch
        {
            "up" => SwipeDirection.Up,
            "down" => SwipeDirection.Down,
            "left" => SwipeDirection.Left,
            "right" => SwipeDirection.Right,
            _ => (SwipeDirection)(-1),
        };
        return Enum.IsDefined(direction);
    }

    private static void Count(int n, string verb, string[] args, int min, int max, string usage)
    {
        if (args.Length >= min && args.Length <= max) return;
        throw Error(n, usage.Length == 0 ? $"{verb} takes no arguments" : $"expected: {verb} {usage}");
    }

    private static double Seconds(int n, string text)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s >= 0 && double.IsFinite(s)) return s;
        throw Error(n, $"'{text}' is not a number of seconds");
    }

    private static float Number(int n, string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        throw Error(n, $"'{text}' is not a number");
    }

    private static InputScriptException Error(int line, string message) => new($"Input script line {line}: {message}");
}
