namespace Desktop.Tests.Support;

/// <summary>The loudness of a 16-bit PCM WAV recording: its RMS over all samples, 0 (silence) to 1 (full scale).</summary>
public static class Loudness
{
    public static double Rms(string wav)
    {
        if (!File.Exists(wav)) return -1;
        var bytes = File.ReadAllBytes(wav);
        // The recorder may be stopped before it writes the data size, so the samples run from the "data" tag to the end.
        int data = IndexOf(bytes, "data"u8);
        if (data < 0) return -1;
        double sum = 0;
        long n = 0;
        for (int i = data + 8; i + 1 < bytes.Length; i += 2, n++)
        {
            double s = BitConverter.ToInt16(bytes, i) / 32768.0;
            sum += s * s;
        }
        return n == 0 ? 0 : Math.Sqrt(sum / n);
    }

    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> tag) => bytes.AsSpan().IndexOf(tag);
}
