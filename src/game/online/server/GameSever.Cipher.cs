/*
 * Turns text into Base64 ciphertext and back along two routes. The instance pair keys AES with the
 * UTF-8 bytes of the settings' request key, and Send puts a request's query through
 * Encrypt_string. The static pair works in CBC mode under a key that CipherFor derives from a pass
 * phrase. Both routes get their Aes object from CipherWith, and the calling method disposes it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Thornkeep.Game;

public sealed partial class GameSever
{
    /// <summary>
    /// 32 bytes make the derived key an AES-256 key.
    /// </summary>
    private const int DerivedKeyBytes = 32;
    /// <summary>
    /// Part of the derivation: text enciphered with another count no longer deciphers.
    /// </summary>
    private const int DerivationRounds = 1000;

    // The default encoder would write Base64's "+" as an escape.
    private static readonly JsonSerializerOptions PlainBase64 = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Read once, at construction, so a later change of the setting does not reach this instance.
    /// </summary>
    private readonly string decryptKey = Settings.Current.RequestKey;

    /// <summary>The request cipher: AES-128 in ECB mode with PKCS#7 padding, as Base64.</summary>
    public string Encrypt_string(string text)
    {
        using var aes = CipherWith(Encoding.UTF8.GetBytes(decryptKey));
        // Padding always adds 1 to 16 bytes: a 20-byte text becomes 32 bytes, or 44 Base64
        // characters.
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    public string Decrypt_string(string cipherText)
    {
        using var aes = CipherWith(Encoding.UTF8.GetBytes(decryptKey));
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(cipherText), PaddingMode.PKCS7));
    }

    /// <summary>Enciphers under a pass phrase, with the salt and IV of the settings. No request uses it.</summary>
    public static string AESEncrypt(string text, string passPhrase)
    {
        if (string.IsNullOrEmpty(text)) throw new ArgumentException("明文不得为空");
        using var aes = CipherFor(passPhrase);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV));
    }

    public static string AESDecrypt(string cipherText, string passPhrase)
    {
        if (string.IsNullOrEmpty(cipherText)) throw new ArgumentException("密文不得为空");
        using var aes = CipherFor(passPhrase);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText), aes.IV));
    }

    private static Aes CipherFor(string passPhrase)
    {
        if (string.IsNullOrEmpty(passPhrase)) throw new ArgumentException("密钥不得为空");
        var salt = Convert.FromBase64String(Settings.Current.CipherSalt);
        var aes = CipherWith(Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, DerivationRounds, HashAlgorithmName.SHA256, DerivedKeyBytes));
        // Must decode to 16 bytes, the AES block size, or the setter throws.
        aes.IV = Convert.FromBase64String(Settings.Current.CipherIV);
        return aes;
    }

    private static Aes CipherWith(byte[] key)
    {
        var aes = Aes.Create();
        // The setter accepts 16, 24 or 32 bytes and throws CryptographicException on other
        // lengths.
        aes.Key = key;
        return aes;
    }
}
