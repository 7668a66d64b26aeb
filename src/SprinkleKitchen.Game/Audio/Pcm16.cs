namespace SprinkleKitchen.Game;

/// <summary>Float samples to signed 16-bit little-endian PCM, the format audio devices and WAV files take.</summary>
public static class Pcm16
{
    public static byte[] FromSamples(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            var value = float.IsNaN(s) ? (short)0 : (short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            bytes[2 * i] = (byte)value;
            bytes[2 * i + 1] = (byte)(value >> 8);
        }
        return bytes;
    }
}
