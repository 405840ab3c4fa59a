using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Dustway.Engine;

/// <summary>
/// Encrypts and authenticates the messages of one connection. A sealed message is its lane, its number in that lane,
/// the cipher text and the tag; one that is not newer than the last of its lane is refused. The lanes are those of
/// <see cref="Delivery"/>, and one more for bursts of news.
/// </summary>
sealed class Seal : IDisposable
{
    public const int SaltBytes = 16;
    public const int BurstLane = (int)Delivery.Reliable + 1;

    const int HeaderBytes = 9,
        TagBytes = 16,
        NonceBytes = 12,
        Lanes = BurstLane + 1;

    readonly AesGcm cipher;
    readonly bool knocked;
    readonly ulong[] sent = new ulong[Lanes],
        received = new ulong[Lanes];

    /// <param name="salts">Fresh bytes from both sides, so that no two connections share a key.</param>
    /// <param name="knocked">Whether this side opened the connection: the two directions never share a nonce.</param>
    public Seal(ECDiffieHellman own, byte[] otherKey, byte[] salts, bool knocked)
    {
        using var other = ECDiffieHellman.Create();
        try
        {
            other.ImportSubjectPublicKeyInfo(otherKey, out _);
        }
        catch (PlatformNotSupportedException)
        {
            // A damaged curve name reads as a curve that this machine does not know.
            throw new CryptographicException("The key is of an unknown curve.");
        }
        if (other.KeySize != own.KeySize)
            throw new CryptographicException("The keys are of different curves.");
        cipher = new AesGcm(own.DeriveKeyFromHash(other.PublicKey, HashAlgorithmName.SHA256, null, salts), TagBytes);
        this.knocked = knocked;
    }

    public static ECDiffieHellman NewKey() => ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);

    public byte[] Close(int lane, ReadOnlySpan<byte> plain)
    {
        var message = new byte[HeaderBytes + plain.Length + TagBytes];
        message[0] = (byte)lane;
        BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(1), ++sent[lane]);
        var nonce = Nonce(message, knocked, stackalloc byte[NonceBytes]);
        cipher.Encrypt(nonce, plain, message.AsSpan(HeaderBytes..^TagBytes), message.AsSpan(^TagBytes));
        return message;
    }

    /// <summary>The plain text, or null for a forged, damaged, repeated or late message.</summary>
    public byte[]? Open(byte[] message)
    {
        if (message.Length < HeaderBytes + TagBytes || message[0] >= Lanes)
            return null;
        var number = BinaryPrimitives.ReadUInt64LittleEndian(message.AsSpan(1));
        if (number <= received[message[0]])
            return null;
        var plain = new byte[message.Length - HeaderBytes - TagBytes];
        var nonce = Nonce(message, !knocked, stackalloc byte[NonceBytes]);
        try
        {
            cipher.Decrypt(nonce, message.AsSpan(HeaderBytes..^TagBytes), message.AsSpan(^TagBytes), plain);
        }
        catch (CryptographicException)
        {
            return null;
        }
        received[message[0]] = number;
        return plain;
    }

    public void Dispose() => cipher.Dispose();

    static Span<byte> Nonce(byte[] message, bool fromKnocker, Span<byte> nonce)
    {
        nonce.Clear();
        message.AsSpan(0, HeaderBytes).CopyTo(nonce);
        nonce[^1] = fromKnocker ? (byte)1 : (byte)0;
        return nonce;
    }
}
