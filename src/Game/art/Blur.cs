
namespace SprinkleStreet.Game.Art;

/// <summary>Three box blurs in a row, close enough to a Gaussian for soft shadows and cheap at any radius.</summary>
internal static class Blur
{
    public static void Box3(Span<float> data, int w, int h, int radius)
    {
        var line = new float[w];
        var sums = new float[w];
        using var copy = ScratchBuffer<float>.Rent(w * h);
        for (var pass = 0; pass < 3; pass++)
        {
            for (var y = 0; y < h; y++)
            {
                Row(data.Slice(y * w, w), radius, line);
            }

            Columns(data, copy.Span, w, h, radius, sums);
        }
    }

    // Running-sum box filter along one row; outside the data counts as empty.
    private static void Row(Span<float> row, int r, float[] tmp)
    {
        var n = row.Length;
        var inv = 1f / ((2 * r) + 1);
        var sum = 0f;
        for (var i = 0; i < Math.Min(r, n); i++)
        {
            sum += row[i];
        }

        for (var i = 0; i < n; i++)
        {
            if (i + r < n)
            {
                sum += row[i + r];
            }

            if (i - r - 1 >= 0)
            {
                sum -= row[i - r - 1];
            }

            tmp[i] = sum * inv;
        }

        tmp.AsSpan(0, n).CopyTo(row);
    }

    // The same down every column at once, walking rows so memory is read in order.
    private static void Columns(Span<float> data, Span<float> copy, int w, int h, int r, float[] sums)
    {
        var inv = 1f / ((2 * r) + 1);
        data[..(w * h)].CopyTo(copy);
        Array.Clear(sums);
        for (var y = 0; y < Math.Min(r, h); y++)
        {
            var src = copy.Slice(y * w, w);
            for (var x = 0; x < w; x++)
            {
                sums[x] += src[x];
            }
        }

        for (var y = 0; y < h; y++)
        {
            if (y + r < h)
            {
                var add = copy.Slice((y + r) * w, w);
                for (var x = 0; x < w; x++)
                {
                    sums[x] += add[x];
                }
            }

            if (y - r - 1 >= 0)
            {
                var drop = copy.Slice((y - r - 1) * w, w);
                for (var x = 0; x < w; x++)
                {
                    sums[x] -= drop[x];
                }
            }

            var dst = data.Slice(y * w, w);
            for (var x = 0; x < w; x++)
            {
                var v = sums[x] * inv;
                dst[x] = v < 0 ? 0 : v;
            }
        }
    }
}
