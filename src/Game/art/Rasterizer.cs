/*
 * Converts a path into rows of coverage between 0 and 1 and hands them to a callback, top row
 * first. Rasterize picks the method by fill rule. Accumulate sizes the buffers, then Sweep sends
 * every contour side through ClippedLine to Line, which records changes in signed area that Sweep
 * sums along each row. Scanlines instead sorts the edges, finds their crossings on each sub-row
 * and lets AddSpan collect the spans. Both skip contours of fewer than three points, close the
 * others from last point to first, and treat the upper clip bounds as exclusive. The row buffer is
 * reused, so a sink must copy what it wants to keep.
 */
using System.Runtime.CompilerServices;

namespace SprinkleStreet.Game.Art;

/// <summary>Receives one row of coverage: <paramref name="coverage"/>[i] belongs to pixel (x0 + i, y).</summary>
internal delegate void CoverageRow(int y, int x0, ReadOnlySpan<float> coverage);

/// <summary>
/// Turns paths into per-pixel coverage. Non-zero fills use exact areas (fast, and what nearly everything uses);
/// even-odd fills use 16 sub-scanlines per pixel row, each crossing's span added with exact horizontal coverage.
/// </summary>
internal static class Rasterizer
{
    /// <summary>
    /// Samples lie at sub-row centres, from y + 0.03125 to y + 0.96875 in steps of 1/16.
    /// </summary>
    private const int SubRows = 16;
    /// <summary>
    /// A pixel spanned on all 16 sub-rows adds up to exactly 1, since 1/16 has no rounding error in
    /// binary.
    /// </summary>
    private const float SubWeight = 1f / SubRows;

    /// <summary>
    /// One non-horizontal side, stored top to bottom so that Y0 &lt; Y1. X0 is its x at Y0, and its
    /// x at any height is X0 + (y - Y0) * DxDy. Dir keeps the direction lost by the swap: 1 if the
    /// contour ran towards larger y, -1 if it ran back.
    /// </summary>
    private struct Edge
    {
        public float X0;
        public float Y0;
        public float Y1;
        public float DxDy;
        public int Dir;
    }

    // Painting happens once per picture, often before the tiered JIT would optimize: compile the hot loops fully at once.
    public static void Rasterize(VectorPath path, FillRule rule, int clipX0, int clipY0, int clipX1, int clipY1, CoverageRow sink)
    {
        if (rule == FillRule.NonZero)
        {
            Accumulate(path, clipX0, clipY0, clipX1, clipY1, sink);
            return;
        }

        Scanlines(path, rule, clipX0, clipY0, clipX1, clipY1, sink);
    }

    /// <summary>
    /// Exact-area rasterizer: every line adds the area it sweeps to the cells it crosses, and a running sum along
    /// each row gives the coverage. The sum is the winding number where a pixel is wholly inside, so clamping its
    /// size to 1 fills non-zero; only pixels crossed by two edges at once are approximate.
    /// </summary>
    private static void Accumulate(VectorPath path, int clipX0, int clipY0, int clipX1, int clipY1, CoverageRow sink)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in path.Contours)
        {
            if (c.Count < 3)
            {
                continue;
            }

            foreach (var p in c)
            {
                minX = MathF.Min(minX, p.X);
                maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxY = MathF.Max(maxY, p.Y);
            }
        }

        // One test covers two cases. A NaN or infinite coordinate spoils the sum, and a path
        // without a usable contour leaves the starting values in place, where MaxValue + MaxValue
        // overflows to infinity.
        if (!float.IsFinite(minX + minY + maxX + maxY))
        {
            return;
        }

        // Floor and ceiling widen the bounds to whole pixels before they meet the clip, so a shape
        // from 2.3 to 4.1 gets columns 2, 3 and 4, with x1 = 5 exclusive.
        var x0 = Math.Max(clipX0, (int)MathF.Floor(minX));
        var x1 = Math.Min(clipX1, (int)MathF.Ceiling(maxX));
        var y0 = Math.Max(clipY0, (int)MathF.Floor(minY));
        var y1 = Math.Min(clipY1, (int)MathF.Ceiling(maxY));
        if (x0 >= x1 || y0 >= y1)
        {
            return;
        }

        var w = x1 - x0;
        var h = y1 - y0;
        // Two spare cells per row: a line lying on the right side has x = w, and Line then writes
        // to cells w and w + 1. Without them that would spill into the next row.
        var stride = w + 2;
        // Line only adds to cells, so they have to start at zero; cover is written in full for
        // each row before it is read.
        using var cells = ScratchBuffer<float>.Rent(stride * h);
        using var cover = ScratchBuffer<float>.Rent(w);
        Sweep(path, cells.Span, cover.Span, stride, w, h, x0, y0, sink);
    }

    /// <summary>
    /// Works in coordinates relative to (x0, y0). All sides must be in the cells before the first
    /// row is summed, because a pixel's value depends on every line to its left in that row.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Sweep(VectorPath path, Span<float> cells, Span<float> cover, int stride, int w, int h, int x0, int y0, CoverageRow sink)
    {
        foreach (var c in path.Contours)
        {
            if (c.Count < 3)
            {
                continue;
            }

            for (var i = 0; i < c.Count; i++)
            {
                var a = c[i];
                var b = c[(i + 1) % c.Count];
                ClippedLine(cells, stride, w, h, a.X - x0, a.Y - y0, b.X - x0, b.Y - y0);
            }
        }

        for (var y = 0; y < h; y++)
        {
            var row = y * stride;
            var sum = 0f;
            var first = -1;
            var last = -1;
            for (var x = 0; x < w; x++)
            {
                // Each cell holds the change from the pixel before it, so the sum so far is this
                // pixel's signed area. The sign depends on the contour's direction, hence the
                // absolute value below.
                sum += cells[row + x];
                var v = MathF.Abs(sum);
                v = v > 1 ? 1 : v;
                cover[x] = v;
                if (v > 1e-4f)
                {
                    if (first < 0)
                    {
                        first = x;
                    }

                    last = x;
                }
            }

            if (first >= 0)
            {
                // Only the run from the first to the last visible pixel is sent; gaps inside it
                // arrive as zeros or near zeros, and empty rows are not sent at all.
                sink(y + y0, x0 + first, cover.Slice(first, last - first + 1));
            }
        }
    }

    // Cuts a line where it leaves the sides of the area; a part beyond the left side still counts (along the side),
    // a part beyond the right side cannot be seen.
    private static void ClippedLine(Span<float> cells, int stride, int w, int h, float ax, float ay, float bx, float by)
    {
        // A horizontal line has no height, so it changes no winding. Leaving here also skips work
        // Line would reject.
        if (ay == by)
        {
            return;
        }

        if (ax >= 0 && ax <= w && bx >= 0 && bx <= w)
        {
            Line(cells, stride, h, ax, ay, bx, by);
            return;
        }

        // Holds the fractions along the line where it crosses x = 0 and x = w. The strict
        // comparisons mean that an end lying exactly on a side makes no cut, and bx - ax is never
        // zero in these divisions.
        Span<float> cuts = stackalloc float[2];
        var n = 0;
        if ((ax < 0 && bx > 0) || (ax > 0 && bx < 0))
        {
            cuts[n++] = -ax / (bx - ax);
        }

        if ((ax < w && bx > w) || (ax > w && bx < w))
        {
            cuts[n++] = (w - ax) / (bx - ax);
        }

        // The pieces are walked from a to b, so the cuts must ascend; a line running right to left
        // finds them in the other order.
        if (n == 2 && cuts[0] > cuts[1])
        {
            (cuts[0], cuts[1]) = (cuts[1], cuts[0]);
        }

        var px = ax;
        var py = ay;
        for (var k = 0; k <= n; k++)
        {
            var t = k < n ? cuts[k] : 1f;
            var qx = k < n ? ax + ((bx - ax) * t) : bx;
            var qy = k < n ? ay + ((by - ay) * t) : by;
            // Clamping x but not y turns an outside piece into a vertical one on the side, keeping
            // its height. With w = 10, a line from (-5, 0) to (15, 20) is cut at 0.25 and 0.75,
            // giving (0, 0)-(0, 5), (0, 5)-(10, 15) and (10, 15)-(10, 20). The last lands in cell
            // 10, which the row sum never reads.
            Line(cells, stride, h, Math.Clamp(px, 0, w), py, Math.Clamp(qx, 0, w), qy);
            px = qx;
            py = qy;
        }
    }

    /// <summary>
    /// Adds one line to the cells row by row. The caller must keep x within 0..w; y may lie
    /// outside, as rows beyond 0..h are skipped here. In each row the amounts added total d, the
    /// signed height crossed, so pixels further right see the full winding change.
    /// </summary>
    private static void Line(Span<float> cells, int stride, int h, float ax, float ay, float bx, float by)
    {
        if (MathF.Abs(ay - by) <= 1e-7f)
        {
            return;
        }

        var dir = 1f;
        if (ay > by)
        {
            (ax, ay, bx, by) = (bx, by, ax, ay);
            dir = -1f;
        }

        var dxdy = (bx - ax) / (by - ay);
        var x = ax;
        if (ay < 0)
        {
            // Moves x along the slope to where the line enters row 0; ay is negative, so this adds
            // the skipped height times the slope.
            x -= ay * dxdy;
        }

        var yStart = Math.Max(0, (int)ay);
        var yEnd = Math.Min(h, (int)MathF.Ceiling(by));
        for (var y = yStart; y < yEnd; y++)
        {
            var line = y * stride;
            // The height of the line inside this row: 1 for a row crossed completely, less at its
            // two ends.
            var dy = MathF.Min(y + 1, by) - MathF.Max(y, ay);
            var xnext = x + (dxdy * dy);
            var d = dy * dir;
            float lo, hi;
            if (x < xnext)
            {
                lo = x;
                hi = xnext;
            }
            else
            {
                lo = xnext;
                hi = x;
            }

            var loFloor = MathF.Floor(lo);
            var loI = (int)loFloor;
            var hiCeil = MathF.Ceiling(hi);
            var hiI = (int)hiCeil;
            if (hiI <= loI + 1)
            {
                // Within one cell: the part right of the line's mean x goes to the next cell.
                var xmf = (0.5f * (x + xnext)) - loFloor;
                // From x = 2.25 to 2.75 over a full row the mean is 0.5, so cells 2 and 3 each get
                // 0.5 and the running sum reads 0.5, then 1.
                cells[line + loI] += d - (d * xmf);
                cells[line + loI + 1] += d * xmf;
            }
            else
            {
                // The line spans several cells. s is the share of its height gained per pixel of
                // width; a0 and am are the small triangles in the first and last cell touched. For
                // lo = 0.5, hi = 2.5 and d = 1, s is 0.5, both triangles are 0.0625, and the cells
                // get 0.0625, 0.4375, 0.4375 and 0.0625, which sum to 0.0625, 0.5, 0.9375 and 1.
                var s = 1 / (hi - lo);
                var lof = lo - loFloor;
                var a0 = 0.5f * s * (1 - lof) * (1 - lof);
                var hif = hi - hiCeil + 1;
                var am = 0.5f * s * hif * hif;
                cells[line + loI] += d * a0;
                if (hiI == loI + 2)
                {
                    cells[line + loI + 1] += d * (1 - a0 - am);
                }
                else
                {
                    // The running share wanted at the second cell, so that cell gets only the
                    // difference from a0. Each whole cell after it rises by s.
                    var a1 = s * (1.5f - lof);
                    cells[line + loI + 1] += d * (a1 - a0);
                    for (var xi = loI + 2; xi < hiI - 1; xi++)
                    {
                        cells[line + xi] += d * s;
                    }

                    // The running share reached at cell hiI - 2; what remains up to 1 - am belongs
                    // to the last cell touched.
                    var a2 = a1 + ((hiI - loI - 3) * s);
                    cells[line + hiI - 1] += d * (1 - a2 - am);
                }

                cells[line + hiI] += d * am;
            }

            x = xnext;
        }
    }

    /// <summary>
    /// Samples crossings at sub-row centres, exact in x but stepped in y. Unlike summed areas, this
    /// keeps the winding at every crossing, which a parity test needs.
    /// </summary>
    private static void Scanlines(VectorPath path, FillRule rule, int clipX0, int clipY0, int clipX1, int clipY1, CoverageRow sink)
    {
        var edges = new List<Edge>();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in path.Contours)
        {
            if (c.Count < 3)
            {
                continue;
            }

            for (var i = 0; i < c.Count; i++)
            {
                var a = c[i];
                var b = c[(i + 1) % c.Count];
                minX = MathF.Min(minX, a.X);
                maxX = MathF.Max(maxX, a.X);
                minY = MathF.Min(minY, a.Y);
                maxY = MathF.Max(maxY, a.Y);
                if (a.Y == b.Y || !float.IsFinite(a.X + a.Y + b.X + b.Y))
                {
                    continue;
                }

                var dir = 1;
                if (a.Y > b.Y)
                {
                    (a, b) = (b, a);
                    dir = -1;
                }

                edges.Add(new Edge { X0 = a.X, Y0 = a.Y, Y1 = b.Y, DxDy = (b.X - a.X) / (b.Y - a.Y), Dir = dir });
            }
        }

        if (edges.Count == 0)
        {
            return;
        }

        var x0 = Math.Max(clipX0, (int)MathF.Floor(minX));
        var x1 = Math.Min(clipX1, (int)MathF.Ceiling(maxX));
        var y0 = Math.Max(clipY0, (int)MathF.Floor(minY));
        var y1 = Math.Min(clipY1, (int)MathF.Ceiling(maxY));
        if (x0 >= x1 || y0 >= y1)
        {
            return;
        }

        // Ordering by top lets next move forward only: each edge joins the active list once, when
        // the sub-row reaches it.
        edges.Sort((p, q) => p.Y0.CompareTo(q.Y0));
        var all = edges.ToArray();
        var width = x1 - x0;
        // direct holds partial pixels and diff the steps of a running sum for whole ones. A span
        // ending at the right side writes index width in both, so they are longer than the row.
        var direct = new float[width + 1];
        var diff = new float[width + 2];
        var cover = new float[width];
        var active = new List<int>();
        var xs = new float[16];
        var ds = new int[16];
        var next = 0;
        var evenOdd = rule == FillRule.EvenOdd;

        for (var y = y0; y < y1; y++)
        {
            Array.Clear(direct);
            Array.Clear(diff);
            var touched = false;
            for (var s = 0; s < SubRows; s++)
            {
                var sy = y + ((s + 0.5f) * SubWeight);
                while (next < all.Length && all[next].Y0 <= sy)
                {
                    active.Add(next++);
                }

                var count = 0;
                for (var k = active.Count - 1; k >= 0; k--)
                {
                    ref var e = ref all[active[k]];
                    // An edge counts from Y0 inclusive to Y1 exclusive, so where two sides meet at
                    // a sample height just one of a continuing pair is crossed.
                    if (e.Y1 <= sy)
                    {
                        // Removal by moving the last entry here is fine because the walk goes
                        // backwards: the moved entry has already been handled.
                        active[k] = active[^1];
                        active.RemoveAt(active.Count - 1);
                        continue;
                    }

                    if (count == xs.Length)
                    {
                        Array.Resize(ref xs, count * 2);
                        Array.Resize(ref ds, count * 2);
                    }

                    // Insertion into sorted order as we go: the lists are short.
                    var x = e.X0 + ((sy - e.Y0) * e.DxDy);
                    var j = count++;
                    while (j > 0 && xs[j - 1] > x)
                    {
                        xs[j] = xs[j - 1];
                        ds[j] = ds[j - 1];
                        j--;
                    }

                    xs[j] = x;
                    ds[j] = e.Dir;
                }

                var wind = 0;
                var start = 0f;
                for (var k = 0; k < count; k++)
                {
                    // A span opens when the inside test turns true and closes when it turns false.
                    // For two nested squares drawn the same way the winding runs 1, 2, 1, 0; by
                    // parity that gives two spans with a hole between.
                    var was = evenOdd ? (wind & 1) != 0 : wind != 0;
                    wind += ds[k];
                    var now = evenOdd ? (wind & 1) != 0 : wind != 0;
                    if (!was && now)
                    {
                        start = xs[k];
                    }
                    else if (was && !now)
                    {
                        touched |= AddSpan(direct, diff, start - x0, xs[k] - x0, width);
                    }
                }
            }

            if (!touched)
            {
                // Only with no active edge can rows be skipped. For an edge starting at 12.4, y
                // becomes 11 and the loop's increment brings it to 12; Math.Max stops y from
                // moving back.
                if (active.Count == 0 && next < all.Length)
                {
                    // Nothing until the next edge starts: jump there.
                    y = Math.Max(y, (int)MathF.Floor(all[next].Y0) - 1);
                }
                else if (active.Count == 0)
                {
                    break;
                }

                continue;
            }

            var run = 0f;
            var first = -1;
            var last = -1;
            for (var i = 0; i < width; i++)
            {
                run += diff[i];
                // The running sum must advance on every pixel, even where nothing is visible, or
                // later pixels would lose the spans opened before them.
                var v = direct[i] + run;
                v = v < 0 ? 0 : v > 1 ? 1 : v;
                cover[i] = v;
                if (v > 1e-4f)
                {
                    if (first < 0)
                    {
                        first = i;
                    }

                    last = i;
                }
            }

            if (first >= 0)
            {
                sink(y, x0 + first, cover.AsSpan(first, last - first + 1));
            }
        }
    }

    /// <summary>
    /// Adds one sub-row's span, relative to the row's left side. Returns false if nothing is left
    /// after clipping, so the row is not marked as touched.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AddSpan(float[] direct, float[] diff, float a, float b, int width)
    {
        a = MathF.Max(a, 0);
        b = MathF.Min(b, width);
        if (b <= a)
        {
            return false;
        }

        var ia = (int)a;
        var ib = (int)b;
        if (ia == ib)
        {
            direct[ia] += SubWeight * (b - a);
            return true;
        }

        // For a = 1.25 and b = 3.5, in units of SubWeight, pixel 1 gets 0.75, pixel 2 gets 1
        // through diff and pixel 3 gets 0.5: 2.25 in all, the span's length. For neighbouring
        // pixels the two diff steps cancel.
        direct[ia] += SubWeight * (ia + 1 - a);
        diff[ia + 1] += SubWeight;
        diff[ib] -= SubWeight;
        direct[ib] += SubWeight * (b - ib);
        return true;
    }

    /// <summary>
    /// Coverage of a path as a mask over a rectangle of the canvas (row-major, <c>w × h</c>); the caller frees it
    /// when done with.
    /// </summary>
    public static ScratchBuffer<float> Mask(VectorPath path, FillRule rule, int x0, int y0, int w, int h)
    {
        var mask = ScratchBuffer<float>.Rent(w * h);
        // The clip equals the mask's rectangle, so every run fits its row. With x0 = 10, y0 = 20
        // and w = 8, a run at (13, 22) starts at index 2 * 8 + 3 = 19. Only the runs are written;
        // other elements stay as rented.
        Rasterize(path, rule, x0, y0, x0 + w, y0 + h, (y, x, cov) => cov.CopyTo(mask.Span[(((y - y0) * w) + (x - x0))..]));
        return mask;
    }

}
