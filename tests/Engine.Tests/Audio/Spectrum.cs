/*
 * Works out spectra of sample arrays with a radix-2 Fourier transform. BandShare transforms one
 * render and adds up the energy per frequency bin. Likeness transforms all renders at one common
 * size, then multiplies spectra pairwise and transforms back, which yields the correlation at
 * every shift in one go. Both pad with zeros to a power of two, the only sizes Fft can handle.
 */
using System.Numerics;

namespace Engine.Tests.Audio;

/// <summary>The listening-by-numbers the sound tests need: where a render's energy lies, and how alike two renders are.</summary>
public static class Spectrum
{
    /// <summary>The share of the render's energy between <paramref name="low"/> and <paramref name="high"/> hertz.</summary>
    public static double BandShare(float[] samples, int rate, double low, double high)
    {
        int n = Pow2(samples.Length);
        var bins = Transform(samples, n);
        double inside = 0, total = 0;
        // The samples are real, so the upper half of the bins mirrors the lower one; bins 0 to n/2
        // cover everything up to half the sample rate.
        for (int k = 0; k <= n / 2; k++)
        {
            double energy = bins[k].Magnitude * bins[k].Magnitude;
            double hz = k * (double)rate / n;
            total += energy;
            if (hz >= low && hz <= high) inside += energy;
        }
        // Silence has no energy to share out and gives 0 instead of a division by zero.
        return total > 0 ? inside / total : 0;
    }

    /// <summary>
    /// The normalised cross-correlation of every pair: the best match over all shifts (either polarity) of one
    /// render against the other, 1 for copies.
    /// </summary>
    public static double[,] Likeness(IReadOnlyList<float[]> renders)
    {
        // A product of spectra correlates in a circle. Twice the longest length leaves enough
        // zeros that the end of one render can't wrap round onto the start of the other.
        int n = Pow2(2 * renders.Max(r => r.Length));
        var spectra = new Complex[renders.Count][];
        var norms = new double[renders.Count];
        // Each turn writes only its own index, so the parallel loop needs no lock.
        Parallel.For(0, renders.Count, i =>
        {
            spectra[i] = Transform(renders[i], n);
            norms[i] = Math.Sqrt(renders[i].Sum(x => (double)x * x));
        });
        var likeness = new double[renders.Count, renders.Count];
        var pairs = Enumerable.Range(0, renders.Count).SelectMany(i => Enumerable.Range(i + 1, renders.Count - i - 1).Select(j => (i, j))).ToArray();
        Parallel.ForEach(pairs, p =>
        {
            var product = new Complex[n];
            for (int k = 0; k < n; k++) product[k] = spectra[p.i][k] * Complex.Conjugate(spectra[p.j][k]);
            Fft(product, inverse: true);
            double best = 0;
            foreach (var c in product) best = Math.Max(best, Math.Abs(c.Real));
            // Dividing by n makes up for the unscaled inverse. A silent render has norm 0 and
            // counts as like nothing.
            double like = norms[p.i] > 0 && norms[p.j] > 0 ? best / n / (norms[p.i] * norms[p.j]) : 0;
            likeness[p.i, p.j] = likeness[p.j, p.i] = like;
        });
        return likeness;
    }

    static int Pow2(int length)
    {
        int n = 1;
        while (n < length) n <<= 1;
        return n;
    }

    static Complex[] Transform(float[] samples, int n)
    {
        // n must be at least the sample count; the bins past the samples stay zero as padding.
        var bins = new Complex[n];
        for (int i = 0; i < samples.Length; i++) bins[i] = samples[i];
        Fft(bins, inverse: false);
        return bins;
    }

    /// <summary>In-place radix-2 transform; the inverse is left unscaled.</summary>
    static void Fft(Complex[] a, bool inverse)
    {
        int n = a.Length;
        // Puts the elements in bit-reversed order, with j counting from the top bit down: for n =
        // 8 it runs 4, 2, 6, 1, 5, 3, 7. Swapping only when i < j keeps a pair from being swapped
        // back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Joins neighbouring blocks of len / 2 into blocks of len, doubling until one block covers
        // the array.
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = 2 * Math.PI / len * (inverse ? 1 : -1);
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < n; i += len)
            {
                var w = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * w;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
