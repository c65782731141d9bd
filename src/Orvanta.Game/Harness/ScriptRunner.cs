/*
 * Plays a list of script steps against the running game and ends the run with an exit code. Attach
 * hooks two host events: after an update, OnUpdate takes steps until one has to wait, and after a
 * draw, OnDraw writes the screenshot a step asked for. Run carries out a single step and leaves
 * what to wait for in the shared fields or the input queue, which OnUpdate checks before going on.
 * A script that runs through ends with 0, a failed step or expired wait with 3, and quit with its
 * own code.
 */
using Orvanta.Core;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Runs a parsed test script against the live window, one step at a time between frames.</summary>
public sealed class ScriptRunner
{
    private readonly List<ScriptStep> _steps;
    /// <summary>
    /// Advanced before the step runs, so a pending wait-for belongs to step _next - 1.
    /// </summary>
    private int _next;
    private long _waitUntilFrame;
    private string? _pendingScreenshot;
    private (string Target, long UntilFrame, long UntilTimestamp)? _waitFor;
    private bool _finished;

    public ScriptRunner(List<ScriptStep> steps)
    {
        // Keeps the caller's list itself, not a copy, so it must not change while the script runs.
        _steps = steps;
    }

    public void Attach(GameHost host)
    {
        host.AfterUpdate += OnUpdate;
        host.AfterDraw += OnDraw;
        // The script is the only pointer: the desktop's own (resting anywhere over the window) must not hover.
        host.Input.IgnoreRealPointer = true;
    }

    /// <summary>
    /// Steps for which Run returns true follow each other within one update, so several expect
    /// steps in a row look at the same frame.
    /// </summary>
    private void OnUpdate(GameHost host)
    {
        while (!_finished && _pendingScreenshot is null)
        {
            // Both must be over, the frame wait and the queued input, so a click is played out
            // before the next step checks its effect.
            if (host.FrameCount < _waitUntilFrame || host.Input.HasScriptedInput) return;
            if (_waitFor is { } w)
            {
                var found = TryResolve(host.Scenes, w.Target) is { ActiveInHierarchy: true };
                // Under the fast clock the frames outrun threads and servers: the limit holds in real time too.
                if (!found && (host.FrameCount < w.UntilFrame || Stopwatch.GetTimestamp() < w.UntilTimestamp)) return;
                _waitFor = null;
                if (!found)
                {
                    GameConsole.Error.WriteLine($"script: line {_steps[_next - 1].Line}: '{w.Target}' did not appear in time");
                    Finish(host, 3);
                    return;
                }
            }
            if (_next >= _steps.Count)
            {
                Finish(host, 0);
                return;
            }
            var step = _steps[_next++];
            try
            {
                // Only ScriptFailure becomes a script error with its line number; another
                // exception, such as an IOException from WriteFile, leaves OnUpdate.
                if (!Run(host, step)) return;
            }
            catch (ScriptFailure e)
            {
                GameConsole.Error.WriteLine($"script: line {step.Line}: {e.Message}");
                Finish(host, 3);
                return;
            }
        }
    }

    private void OnDraw(GameHost host)
    {
        if (_pendingScreenshot is null) return;
        host.SaveScreenshot(_pendingScreenshot);
        GameConsole.Out.WriteLine($"screenshot: {_pendingScreenshot}");
        // Clearing the path lets OnUpdate take the next step; until then the script stands still.
        _pendingScreenshot = null;
    }

    /// <summary>Runs one step; false when the script must wait for later frames.</summary>
    private bool Run(GameHost host, ScriptStep step)
    {
        var scene = host.Scenes;
        // Holds for every command, even log and quit: a step run before a scene is loaded ends the
        // script with code 3.
        if (scene.Current is null) throw new ScriptFailure("no scene is loaded");
        switch (step.Command)
        {
            case "wait-frames":
                // At frame 100 with N = 5 the script goes on at frame 105. N = 0 still ends this
                // update.
                _waitUntilFrame = host.FrameCount + int.Parse(step.Args[0], CultureInfo.InvariantCulture);
                return false;
            case "wait-seconds":
                HarnessScript.TryNumber(step.Args[0], out var seconds);
                // The 1e-6 keeps a quotient that rounding left just above a whole number from
                // costing an extra frame: 30.0000005 gives 30, not 31. Zero seconds still wait one
                // frame.
                _waitUntilFrame = host.FrameCount + Math.Max(1, (long)Math.Ceiling(seconds / GameHost.FrameSeconds - 1e-6));
                return false;
            case "wait-for":
                var limit = 10f;
                if (step.Args.Count == 2) HarnessScript.TryNumber(step.Args[1], out limit);
                // At 60 frames a second the default of 10 seconds sets a limit 600 frames ahead
                // and another 10 real seconds ahead. If the fast clock gets there after one real
                // second, the wait lasts the other nine.
                _waitFor = (step.Args[0], host.FrameCount + (long)Math.Ceiling(limit / GameHost.FrameSeconds),
                    Stopwatch.GetTimestamp() + (long)(limit * Stopwatch.Frequency));
                return false;
            case "click":
                // The point is fixed now, from the target's place in this frame; a target that
                // moves later is not followed.
                host.Input.QueueClick(HitPoint(scene, step.Args[0]));
                return false;
            case "hover":
                host.Input.QueueMove(HitPoint(scene, step.Args[0]), step.Args.Count == 2 ? int.Parse(step.Args[1], CultureInfo.InvariantCulture) : 1);
                return false;
            case "drag":
                HarnessScript.TryNumber(step.Args[1], out var dx);
                HarnessScript.TryNumber(step.Args[2], out var dy);
                var from = HitPoint(scene, step.Args[0]);
                host.Input.QueueDrag(from, from + new Vector2(dx, dy));
                return false;
            case "wheel":
                HarnessScript.TryNumber(step.Args[1], out var notches);
                host.Input.QueueWheel(HitPoint(scene, step.Args[0]), notches);
                return false;
            case "key":
                host.Input.QueueKeys(HarnessScript.KeysOf(step.Args[0]));
                return false;
            case "screenshot":
                _pendingScreenshot = step.Args[0];
                host.DrawNextFrame();
                return false;
            case "dump-tree":
                WriteFile(step.Args[0], TreeDump.Write(scene));
                GameConsole.Out.WriteLine($"tree: {step.Args[0]}");
                return true;
            case "expect-text":
                ExpectText(scene, step);
                return true;
            case "expect-active":
                var node = Resolve(scene, step.Args[0]);
                var want = bool.Parse(step.Args[1]);
                if (node.ActiveInHierarchy != want)
                    throw new ScriptFailure($"'{step.Args[0]}' is {(node.ActiveInHierarchy ? "active" : "inactive")}, expected {(want ? "active" : "inactive")}");
                return true;
            case "resize":
                host.ResizeWindow(int.Parse(step.Args[0], CultureInfo.InvariantCulture), int.Parse(step.Args[1], CultureInfo.InvariantCulture));
                _waitUntilFrame = host.FrameCount + 2;
                return false;
            case "log":
                GameConsole.Out.WriteLine($"script: {step.Rest}");
                return true;
            case "log-error":
                // A line break is written in the script as a backslash and an n, and becomes a
                // real one here.
                G_Fun.PrintError(step.Rest.Replace("\\n", "\n", StringComparison.Ordinal), "script");
                return true;
            case "quit":
                Finish(host, step.Args.Count == 1 ? int.Parse(step.Args[0], CultureInfo.InvariantCulture) : 0);
                return false;
            default:
                throw new ScriptFailure($"unknown command '{step.Command}'");
        }
    }

    private static void ExpectText(SceneManager scene, ScriptStep step)
    {
        var target = step.Args[0];
        // Taken from Rest so that spaces inside the text stay as written: "Title New Game" without
        // the five characters of "Title", trimmed, is "New Game". Rest must begin with the target
        // exactly as in Args[0].
        var expected = step.Rest[target.Length..].Trim();
        var node = Resolve(scene, target);
        var actual = TreeDump.TextOf(node) ?? FirstTextBelow(node);
        // The comparison is exact, including case. A node without any text gives null, which fails
        // even against an empty expected text.
        if (actual != expected)
            throw new ScriptFailure($"'{target}' shows \"{actual}\", expected \"{expected}\"");
    }

    private static string? FirstTextBelow(Node node)
    {
        foreach (var n in node.SelfAndDescendants())
            if (TreeDump.TextOf(n) is { } t) return t;
        return null;
    }

    /// <summary>
    /// For steps that need the node at once; wait-for polls TryResolve instead, where null only
    /// means not yet.
    /// </summary>
    public static Node Resolve(SceneManager scenes, string target) =>
        TryResolve(scenes, target) ?? throw new ScriptFailure($"no node '{target}'");

    /// <summary>A node of the current scene, else of the persistent one.</summary>
    public static Node? TryResolve(SceneManager scenes, string target)
    {
        foreach (var scene in new[] { scenes.Current, scenes.PersistentIfAny })
        {
            if (scene is null) continue;
            var node = target.Contains('/') ? scene.Find(target) : scene.FindDeep(target);
            if (node is not null) return node;
        }
        return null;
    }

    private static Vector2 HitPoint(SceneManager scene, string target)
    {
        var node = Resolve(scene, target);
        if (!node.ActiveInHierarchy) throw new ScriptFailure($"'{target}' is not active");
        // The node's own hit area goes first; a plain container is clicked through one found among
        // its children.
        var hit = node.GetComponent<IHitTarget>() ?? node.GetComponentInChildren<IHitTarget>();
        if (hit is null) throw new ScriptFailure($"'{target}' has nothing to click");
        return hit.WorldBounds.Center;
    }

    private static void WriteFile(string path, string text)
    {
        // The full path gives a bare file name a directory too, the working one; missing folders
        // are created before the write.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, text);
    }

    private void Finish(GameHost host, int code)
    {
        // Ends the loop in OnUpdate, so no further step runs if more updates come before the host
        // has closed.
        _finished = true;
        host.Quit(code);
    }

    /// <summary>
    /// Carries a failure from Run or its helpers up to OnUpdate, which adds the script line.
    /// </summary>
    private sealed class ScriptFailure(string message) : Exception(message);
}
