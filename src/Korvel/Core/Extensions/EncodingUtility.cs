using System.Text;

namespace Korvel.Core.Extensions;

/// <summary>Texts as bytes and back. Each decoder reads the whole array.</summary>
public static class EncodingUtility
{
    public static byte[] ToBytesArrayUTF8(string text) => Encoding.UTF8.GetBytes(text);

    public static string ToStringUTF8(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>A character outside 7-bit ASCII is written as a question mark.</summary>
    public static byte[] ToBytesArrayASCII(string text) => Encoding.ASCII.GetBytes(text);

    public static string ToStringASCII(byte[] bytes) => Encoding.ASCII.GetString(bytes);

    /// <summary>UTF-16, little-endian, without a byte-order mark.</summary>
    public static byte[] ToBytesArrayUnicode(string text) => Encoding.Unicode.GetBytes(text);

    public static string ToStringUnicode(byte[] bytes) => Encoding.Unicode.GetString(bytes);

    /// <summary>Fails with a format error when the text is not Base64.</summary>
    public static byte[] ToBytesArrayFromStringBase64(string text) => Convert.FromBase64String(text);

    public static string ToStringBase64(byte[] bytes) => Convert.ToBase64String(bytes);
}
