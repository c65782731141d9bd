/*
 * Works through two host events: after an update that has reached the frame count it asks for a
 * draw, and the first draw from then on writes the files and quits.
 */
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>After a number of frames: write the screenshot and/or the tree dump, then quit.</summary>
public sealed class FrameCapture(int afterFrames, string? screenshot, string? dumpTree)
{
    private bool _done;

    public void Attach(GameHost host)
    {
        host.AfterUpdate += h =>
        {
            if (h.FrameCount >= afterFrames) h.DrawNextFrame();
        };
        host.AfterDraw += OnDraw;
    }

    private void OnDraw(GameHost host)
    {
        // The flag keeps the files from being written again should another draw follow the quit
        // request.
        if (_done || host.FrameCount < afterFrames) return;
        _done = true;
        if (dumpTree is not null)
        {
            // The full path is taken first so that a bare "tree.txt" yields the current folder
            // rather than an empty name.
            var dir = Path.GetDirectoryName(Path.GetFullPath(dumpTree));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(dumpTree, TreeDump.Write(host.Scenes));
            GameConsole.Out.WriteLine($"tree: {dumpTree}");
        }
        if (screenshot is not null)
        {
            host.SaveScreenshot(screenshot);
            GameConsole.Out.WriteLine($"screenshot: {screenshot}");
        }
        host.Quit(0);
    }
}
