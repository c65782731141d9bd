/*
 * Turns a script's text into an ordered list of steps and checks all of it before returning, so a
 * mistake on the last line shows before any step can run. Parse splits each line into command and
 * arguments, tests their number against Arity, then has Check test their content. It stops at the
 * first wrong line. KeysOf and TryNumber read text by the same rules as Check, so an argument that
 * passed here converts later.
 */
using System.Globalization;

namespace Orvanta.Game;

/// <summary>
/// A line-based test script. Blank lines and lines starting with '#' are skipped; every other line is
/// one command of <see cref="HarnessVerbs.All"/> and its arguments.
/// </summary>
public static class HarnessScript
{
    /// <summary>
    /// Parse lower-cases the command and this lookup is case-sensitive, so a verb must be listed in
    /// lower case to be found. Two verbs of one name would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, (int Min, int Max)> Arity =
        HarnessVerbs.All.ToDictionary(v => v.Name, v => (v.Min, v.Max), StringComparer.Ordinal);

    /// <summary>Reads a script; a wrong line throws <see cref="FormatException"/> naming the line.</summary>
    public static List<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cut = line.IndexOfAny(new[] { ' ', '\t' });
            var command = (cut < 0 ? line : line[..cut]).ToLowerInvariant();
            // Keeps the spacing between arguments, which args loses: after the command, "a  b"
            // stays whole with both spaces here, while args holds "a" and "b".
            var rest = cut < 0 ? "" : line[(cut + 1)..].Trim();
            var args = rest.Split(new[] { ' ', '\t' }, StringSplitOptions.RemoveEmptyEntries);
            // Counted from 1 with blank and comment lines included, so it matches the line shown
            // in an editor.
            var n = i + 1;
            if (!Arity.TryGetValue(command, out var arity))
                throw new FormatException($"line {n}: unknown command '{command}'");
            if (args.Length < arity.Min || args.Length > arity.Max)
                throw new FormatException($"line {n}: '{command}' takes {Describe(arity)} argument(s), got {args.Length}");
            // Must follow the count test, because Check indexes args without looking at its
            // length: drag reads args[2], so its Min in HarnessVerbs has to be at least 3.
            Check(n, command, args);
            steps.Add(new ScriptStep(n, command, args, rest));
        }
        return steps;
    }

    /// <summary>
    /// A command without a case here has only its argument count checked.
    /// </summary>
    private static void Check(int line, string command, string[] args)
    {
        switch (command)
        {
            case "wait-frames":
                // NumberStyles.None takes digits alone, so "+5", "1.5" and "0x5" are refused.
                if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var f) || f < 1)
                    throw new FormatException($"line {line}: wait-frames needs a positive whole number");
                break;
            case "wait-seconds":
                if (!TryNumber(args[0], out var s) || s < 0)
                    throw new FormatException($"line {line}: wait-seconds needs a number of seconds");
                break;
            case "drag":
                if (!TryNumber(args[1], out _) || !TryNumber(args[2], out _))
                    throw new FormatException($"line {line}: drag needs TARGET DX DY in units");
                break;
            case "wheel":
                if (!TryNumber(args[1], out _)) throw new FormatException($"line {line}: wheel needs TARGET NOTCHES");
                break;
            case "hover":
                if (args.Length == 2 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var hf) || hf < 1))
                    throw new FormatException($"line {line}: hover takes TARGET and an optional positive number of frames");
                break;
            case "key":
                foreach (var part in args[0].Split('+'))
                {
                    // Each part of "LeftShift+Tab" must name a key; a trailing plus leaves an
                    // empty part, which fails.
                    if (!Enum.TryParse<Microsoft.Xna.Framework.Input.Keys>(part, ignoreCase: true, out _))
                        throw new FormatException($"line {line}: unknown key '{part}'");
                }
                break;
            case "expect-active":
                if (!bool.TryParse(args[1], out _)) throw new FormatException($"line {line}: expect-active needs true or false");
                break;
            case "wait-for":
                // Without a second argument there is nothing to check. A limit of 0 is refused
                // here, though wait-seconds accepts 0.
                if (args.Length == 2 && (!TryNumber(args[1], out var limit) || limit <= 0))
                    throw new FormatException($"line {line}: wait-for takes TARGET and an optional time limit in seconds");
                break;
            case "resize":
                if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) || w < 90
                    || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || h < 160)
                {
                    throw new FormatException($"line {line}: resize needs WIDTH HEIGHT in pixels (at least 90 by 160)");
                }
                break;
            case "quit":
                // Unlike the other whole numbers a sign is allowed, so "quit -1" passes.
                if (args.Length == 1 && !int.TryParse(args[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                    throw new FormatException($"line {line}: quit takes a whole exit code");
                break;
        }
    }

    /// <summary>The keys of a <c>key</c> step, held together: "Tab", or "LeftShift+Tab".</summary>
    public static Microsoft.Xna.Framework.Input.Keys[] KeysOf(string arg) =>
        arg.Split('+').Select(k => Enum.Parse<Microsoft.Xna.Framework.Input.Keys>(k, ignoreCase: true)).ToArray();

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every machine; signs and exponents are
    /// accepted, but "1,000" is not.
    /// </summary>
    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Words the limits for the error message: (2, 2) gives "2", (1, 3) gives "1 to 3", and a Max
    /// of int.MaxValue, meaning no upper limit, gives "at least 1".
    /// </summary>
    private static string Describe((int Min, int Max) a) =>
        a.Min == a.Max ? a.Min.ToString(CultureInfo.InvariantCulture) : a.Max == int.MaxValue ? $"at least {a.Min}" : $"{a.Min} to {a.Max}";
}
