/*
 * Checks the player's record on disk and the two ciphers: how play time reaches the file, which
 * contents ParseData accepts, and whether the ECB and GCM code agrees with known vectors. The
 * record tests start the game first and then work on the file at UserData.FilePath; the cipher
 * tests call static methods and need no running game.
 */
using System.Security.Cryptography;
using AesGcm = Tarnhold.Game.AesGcm;

namespace Tarnhold.Tests;

public sealed class UserRecordTests : StartUpFixture
{
    private const string NullKey = "00000000000000000000000000000000";

    [Fact]
    public void PlayTimeIsCountedInGameTimeIntoAFileOfTheOwners()
    {
        Start();
        Player.Frames();
        Assert.Equal(
            """{"tkId":null,"idName":null,"idNumber":null,"authID":null,"gameTotalTime":5}"""u8.ToArray(),
            File.ReadAllBytes(InDataFolder("vantrel/vantrel.data")));
        // Windows has no Unix file modes and the call throws there. Elsewhere only the owner may
        // read and write the record.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(UserData.FilePath));

        // The total stands at 5: the running 10.1 seconds add 10, the 10 seconds at scale 0 add
        // nothing, and 15 is still there after the restart.
        Player.Wait(10.1f);
        Clock.Scale = 0;
        Player.Wait(10);
        Host.Restart();

        Assert.Equal(15, Game.V_SDK.Tools.GameTotalTime());
    }

    // The enciphered text is {"gameTotalTime":9} under the shipped record key, made with OpenSSL.
    [Theory]
    [InlineData("y9p9OWd2Js6KTtqByIHIN8V+iVb8NyoY6GCPXLcxGNs=", 9)]
    [InlineData("\uFEFF{\"gameTotalTime\":9}", 9)]
    [InlineData("{}", 0)]
    [InlineData(" {\"gameTotalTime\":9}", null)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", null)]
    [InlineData("{\"gameTotalTime\":", null)]
    public void TheRecordIsReadPlainOrEnciphered(string content, int? seconds)
    {
        Start();
        FileUtil.WriteFileByPath(UserData.FilePath, content);

        // Null means that the content was not accepted, while an empty object is a valid record
        // with 0 seconds. A byte order mark before the brace is tolerated, a space is not.
        Assert.Equal(seconds, UserData.ParseData()?.gameTotalTime);
    }

    [Fact]
    public void EcbMatchesThePublishedVector()
    {
        // A block of zeros under a key of zeros: the hash key H of the GCM test cases below.
        string zeros = new('\0', 16);

        string cipherText = UserData.AesEncrypt_ECB(zeros, zeros)!;

        // Only the first 16 bytes are compared, so whatever follows the first block does not
        // affect the vector check.
        byte[] firstBlock = Convert.FromBase64String(cipherText)[..16];
        Assert.Equal("66E94BD4EF8A2C3B884CFA59CA342B2E", Convert.ToHexString(firstBlock));
        Assert.Equal(zeros, UserData.AesDecrypt_ECB(cipherText, zeros));
    }

    // Test cases 1 and 2 of McGrew and Viega, "The Galois/Counter Mode of Operation": ciphertext, then tag.
    [Theory]
    [InlineData(0, "58e2fccefa7e3061367f1d57a4e7455a")]
    [InlineData(16, "0388dace60b6a392f328c2b971b2fe78ab6e47d42cec13bdf53a67b21257bddf")]
    public void GcmMatchesThePublishedVectors(int length, string sealedText)
    {
        // Decrypt takes nonce, ciphertext and tag in one Base64 text: 12 + 0 + 16 bytes in the
        // first case, 12 + 16 + 16 in the second.
        byte[] message = [.. new byte[12], .. Convert.FromHexString(sealedText)];
        Assert.Equal(new string('\0', length), AesGcm.Decrypt(Convert.ToBase64String(message), NullKey));

        // One flipped bit in the last byte of the tag must make decryption throw rather than
        // return text.
        message[^1] ^= 1;
        Assert.ThrowsAny<CryptographicException>(() => AesGcm.Decrypt(Convert.ToBase64String(message), NullKey));
    }

    [Fact]
    public void GcmTakesANewNonceEveryTime()
    {
        string first = AesGcm.Encrypt("玛拉", NullKey);

        Assert.NotEqual(first, AesGcm.Encrypt("玛拉", NullKey));
        Assert.Equal("玛拉", AesGcm.Decrypt(first, NullKey));
    }
}
