/*
 * Turns a raw request into a Query. The clearance header is compared first; then the JSON body's
 * "parameter" is decoded from base64, deciphered with AES and read as UTF-8. A wrong header gives
 * 403, and any failure listed in the catch gives 400.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Thornkeep.Server;

/// <summary>Opens a game request: checks its header and deciphers the query in its "parameter".</summary>
internal sealed class Envelope
{
    private const int KeyBytes = 16;

    /// <summary>
    /// Throws on malformed bytes, so garbled text is refused instead of being filled with
    /// replacement characters.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly byte[] key;
    private readonly string clearance;

    public Envelope(string requestKey, string clearance)
    {
        key = Encoding.UTF8.GetBytes(requestKey);
        // The length is counted in UTF-8 bytes, so an accented letter takes two of the 16.
        if (key.Length != KeyBytes) throw new ArgumentException($"The request key must be {KeyBytes} characters long.");
        this.clearance = clearance;
    }

    public Query Open(ServerRequest request)
    {
        if (request.Clearance != clearance) throw new Refusal("The clearance is wrong.", StatusCodes.Status403Forbidden);

        try
        {
            using var body = JsonDocument.Parse(request.Body);
            using var aes = Aes.Create();
            aes.Key = key;
            // A missing property, a value that is not a string and bad base64 each throw a
            // different type, which is why the catch lists so many.
            var cipherText = body.RootElement.GetProperty("parameter").GetBytesFromBase64();
            return new Query(StrictUtf8.GetString(aes.DecryptEcb(cipherText, PaddingMode.PKCS7)));
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException
                                          or CryptographicException or DecoderFallbackException)
        {
            throw new Refusal("The request does not decipher.", StatusCodes.Status400BadRequest);
        }
    }
}
