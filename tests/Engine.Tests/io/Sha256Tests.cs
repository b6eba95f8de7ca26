/*
 * Checks the engine's SHA-256, HMAC and byte comparison in two ways. Seeded random inputs go
 * through both the platform's implementation and Sha256, and the results must agree; fixed known
 * digests then pin the answers without relying on the platform. The tests share no state, so their
 * order does not matter.
 */
using System.Text;
using MergeLegion.Engine.IO;
using Xunit;

namespace MergeLegion.Engine.Tests.IO;

public class Sha256Tests
{
    // Lengths around the padding's edges (55/56 bytes: one block or two; 64: a whole block), and long ones.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(1000)]
    [InlineData(100_003)]
    public void Hash_and_hmac_match_the_systems(int length)
    {
        var data = new byte[length];
        // Seeding with the length gives the same bytes on each run, so a failing length can be
        // repeated.
        new Random(length).NextBytes(data);
        Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.HashData(data));
        // HMAC pads a key to the 64-byte block and hashes a longer one first: 64 is the last
        // length used as it is, 65 the first to be hashed.
        foreach (var keyLength in new[] { 0, 16, 64, 65, 200 })
        {
            var key = new byte[keyLength];
            new Random(keyLength + 7).NextBytes(key);
            Assert.Equal(System.Security.Cryptography.HMACSHA256.HashData(key, data), Sha256.Hmac(key, data));
        }
    }

    [Fact]
    public void Known_answers()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(Sha256.HashData("abc"u8)));
        Assert.Equal("e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855", Convert.ToHexStringLower(Sha256.HashData(ReadOnlySpan<byte>.Empty)));
        // RFC 4231, test case 2.
        Assert.Equal("5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843",
            Convert.ToHexStringLower(Sha256.Hmac(Encoding.ASCII.GetBytes("Jefe"), Encoding.ASCII.GetBytes("what do ya want for nothing?"))));
    }

    [Theory]
    [InlineData("abc", "abc", true)]
    [InlineData("abc", "abd", false)]
    [InlineData("abc", "ab", false)]
    [InlineData("", "", true)]
    public void Fixed_time_equals(string a, string b, bool equal) =>
        Assert.Equal(equal, Sha256.FixedTimeEquals(Encoding.ASCII.GetBytes(a), Encoding.ASCII.GetBytes(b)));
}
