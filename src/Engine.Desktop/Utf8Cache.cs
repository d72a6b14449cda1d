using System.Text;

namespace Shatterhouse.Engine.Desktop;

/// <summary>Zero-terminated UTF-8 copies of the strings the UI draws, so that unchanged texts cost nothing per frame.</summary>
internal sealed class Utf8Cache
{
    private const int Limit = 1024;
    private readonly Dictionary<string, byte[]> cache = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (cache.TryGetValue(text, out var bytes)) return bytes;
        if (cache.Count >= Limit) cache.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        cache.Add(text, bytes);
        return bytes;
    }
}
