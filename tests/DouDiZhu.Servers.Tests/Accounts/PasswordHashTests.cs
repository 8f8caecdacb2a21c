/*
 * Checks that Create gives a salted string that names its scheme and iteration count, and that
 * Verify accepts only the exact password.
 */
using DouDiZhu.Servers.Accounts;

namespace DouDiZhu.Servers.Tests.Accounts;

public class PasswordHashTests
{
    [Fact]
    public void A_password_is_kept_as_a_salted_hash_that_only_the_same_password_matches()
    {
        var first = PasswordHash.Create("pa55-Word!");
        // Hashing the same password twice must give different strings, which needs a fresh salt on
        // each call.
        var second = PasswordHash.Create("pa55-Word!");

        Assert.NotEqual(first, second);
        Assert.DoesNotContain("pa55-Word!", first, StringComparison.Ordinal);
        Assert.StartsWith($"pbkdf2-sha256${PasswordHash.Iterations}$", first, StringComparison.Ordinal);
        Assert.True(PasswordHash.Verify("pa55-Word!", first));
        Assert.False(PasswordHash.Verify("pa55-word!", first));
        Assert.False(PasswordHash.Verify("", first));
    }

    /// <summary>
    /// Verify must answer false for each malformed string; an exception would fail the case.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("pa55-Word!")]
    [InlineData("pbkdf2-sha256$0$AAAA$AAAA")]
    [InlineData("pbkdf2-sha256$1000$not base64$AAAA")]
    [InlineData("pbkdf2-sha256$1000$AAAAAAAAAAAAAAAAAAAAAA==$AAAA")]
    [InlineData("md5$1$AAAA$AAAA")]
    public void A_damaged_stored_form_matches_nothing(string stored) => Assert.False(PasswordHash.Verify("pa55-Word!", stored));
}
