/*
 * Packs rectangles into a strip of fixed width and unlimited height. It keeps only the outline of
 * the filled area, and each Place call reads that outline, picks a spot and raises it, so the
 * order of calls decides the layout.
 */
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>Skyline bin packing: each rectangle goes where its top edge ends lowest.</summary>
public sealed class Skyline
{
    private readonly int _width;
    /// <summary>
    /// Sorted by X, without gaps or overlaps, covering 0 to the full width; Y is the first free
    /// row.
    /// </summary>
    private readonly List<(int X, int Y, int W)> _segments;

    public Skyline(int width)
    {
        _width = width;
        _segments = [(0, 0, width)];
    }

    public SKPointI Place(int w, int h)
    {
        if (w > _width)
        {
            throw new InvalidOperationException($"a sprite of width {w} does not fit an atlas of width {_width}");
        }

        int bestY = int.MaxValue, bestX = 0;
        // Tries the left end of each segment; the first is at 0, so a spot is always found.
        for (int i = 0; i < _segments.Count; i++)
        {
            int x = _segments[i].X;
            if (x + w > _width)
            {
                break;
            }

            int y = 0, covered = 0;
            for (int j = i; j < _segments.Count && covered < w; j++)
            {
                // The rectangle rests on the highest segment beneath it; space left under it is
                // lost.
                y = Math.Max(y, _segments[j].Y);
                covered += _segments[j].W;
            }

            if (y + h < bestY || (y + h == bestY && x < bestX))
            {
                bestY = y + h;
                bestX = x;
            }
        }

        int top = bestY - h;
        // Replace the covered part of the skyline with the new rectangle's top edge.
        var next = new List<(int X, int Y, int W)>();
        // With width 10 and segments (0,3,4), (4,2,6), placing 5 by 1 gives (4,2) and leaves
        // (0,3,9), (9,2,1).
        foreach (var seg in _segments)
        {
            int end = seg.X + seg.W;
            if (end <= bestX || seg.X >= bestX + w)
            {
                next.Add(seg);
                continue;
            }

            if (seg.X < bestX)
            {
                next.Add((seg.X, seg.Y, bestX - seg.X));
            }

            if (end > bestX + w)
            {
                next.Add((bestX + w, seg.Y, end - (bestX + w)));
            }
        }

        next.Add((bestX, bestY, w));
        next.Sort((a, b) => a.X.CompareTo(b.X));
        _segments.Clear();
        // Merge neighbours of equal height so the search stays short.
        foreach (var seg in next)
        {
            if (_segments.Count > 0 && _segments[^1].Y == seg.Y && _segments[^1].X + _segments[^1].W == seg.X)
            {
                var last = _segments[^1];
                _segments[^1] = (last.X, last.Y, last.W + seg.W);
            }
            else
            {
                _segments.Add(seg);
            }
        }

        return new SKPointI(bestX, top);
    }
}
