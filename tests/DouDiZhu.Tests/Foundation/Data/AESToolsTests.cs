/*
 * Checks the bundle cipher and the account cipher with the keys from TestGame.Settings, including
 * how each fails on input that is not valid cipher text.
 */
using System.Security.Cryptography;
using System.Text;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

public class AESToolsTests
{
    private static byte[] BundleKey => TestGame.Settings.AssetBundleKey;

    [Theory]
    [InlineData("")]
    [InlineData("asset bundle bytes, longer than a single sixteen-byte block")]
    public void A_bundle_enciphered_with_the_configured_key_deciphers_to_the_same_bytes(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        using var aes = Aes.Create();
        aes.Key = BundleKey;
        // The platform's own AES does the enciphering, so AESDecrypt is checked against an
        // independent implementation of ECB with PKCS7 padding.
        var cipher = aes.EncryptEcb(plain, PaddingMode.PKCS7);

        // The 59-byte text gives 59 / 16 * 16 + 16 = 64, as integer division first rounds down to
        // 48.
        Assert.Equal(plain.Length / 16 * 16 + 16, cipher.Length); // an empty file is one block of padding
        Assert.Equal(plain, AESTools.AESDecrypt(cipher, BundleKey));
    }

    [Fact]
    public void The_shipped_bundle_key_is_the_ascii_of_its_sixteen_digits()
    {
        // Pins the shipped key, because bundles enciphered with it would no longer open if it
        // changed.
        Assert.Equal(Encoding.ASCII.GetBytes("8046218602481924"), BundleKey);
    }

    [Fact]
    public void Bytes_that_are_not_whole_blocks_fail_with_the_cipher_error()
    {
        Assert.ThrowsAny<CryptographicException>(() => AESTools.AESDecrypt(new byte[5], BundleKey));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"userId\":\"42\",\"score\":\"1280\",\"name\":\"玩家\"}")]
    public void The_account_cipher_round_trips_through_base64(string text)
    {
        var key = TestGame.Settings.AccountCipherKey;
        var cipher = AccountsTools.AESEncrypt(text, key);

        Assert.Equal(text, AccountsTools.AESDecrypt(cipher, key));
        // The asterisk is outside the base64 alphabet, so decoding fails before any deciphering.
        Assert.Throws<FormatException>(() => AccountsTools.AESDecrypt("not*base64", key));
    }
}
