using System.Runtime.CompilerServices;

namespace SprinkleStreet.Game.Art;

/// <summary>Three box blurs in a row, close enough to a Gaussian for soft shadows and cheap at any radius.</summary>
internal static class Blur
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Box3(float[] data, int w, int h, int radius)
    {
        var tmp = new float[Math.Max(w, h)];
        for (var pass = 0; pass < 3; pass++)
        {
            for (var y = 0; y < h; y++)
            {
                Line(data, y * w, 1, w, radius, tmp);
            }

            for (var x = 0; x < w; x++)
            {
                Line(data, x, w, h, radius, tmp);
            }
        }
    }

    // Running-sum box filter along one line; outside the data counts as empty.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Line(float[] data, int start, int stride, int n, int r, float[] tmp)
    {
        var inv = 1f / ((2 * r) + 1);
        var sum = 0f;
        for (var i = 0; i < Math.Min(r, n); i++)
        {
            sum += data[start + (i * stride)];
        }

        for (var i = 0; i < n; i++)
        {
            var add = i + r;
            if (add < n)
            {
                sum += data[start + (add * stride)];
            }

            var drop = i - r - 1;
            if (drop >= 0)
            {
                sum -= data[start + (drop * stride)];
            }

            tmp[i] = sum * inv;
        }

        for (var i = 0; i < n; i++)
        {
            data[start + (i * stride)] = tmp[i] < 0 ? 0 : tmp[i];
        }
    }
}
