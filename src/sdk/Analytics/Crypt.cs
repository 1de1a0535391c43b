using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Brimlock.Analytics;

/// <summary>Deciphers the store's public key.</summary>
public static class Crypt
{
    private const string FixedFormat = "The tool that writes the resource fixes the cipher, and what it hides is a public key.";

    [SuppressMessage("Security", "CA5350", Justification = FixedFormat)]
    [SuppressMessage("Security", "CA5351", Justification = FixedFormat)]
    public static string? Decrypt(string? text, string? key)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(key))
            return null;

        var digest = MD5.HashData(Encoding.UTF8.GetBytes(key));
        using var cipher = TripleDES.Create();
        // A 16-byte key means that the third DES key repeats the first; not every system's library takes that short form.
        cipher.Key = [.. digest, .. digest[..(digest.Length / 2)]];
        return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
    }
}
