/*
 * Pins down EnInt, an integer wrapper that holds its value in scrambled form and must otherwise
 * behave like int. Values enter by the constructor or an implicit conversion, go through
 * operators, and come out by a cast to int, while GetEncrypted shows the form that is held. The
 * last test changes the key between writing and reading.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

public class EnIntTests
{
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(123456)]
    public void Every_int_reads_back_and_is_not_kept_in_the_clear(int value)
    {
        EnInt scrambled = value;

        Assert.Equal(value, (int)scrambled);
        Assert.NotEqual(value, scrambled.GetEncrypted());
    }

    [Fact]
    public void Arithmetic_wraps_around_like_int()
    {
        Assert.Equal(int.MinValue, (int)(new EnInt(int.MaxValue) + 1));
        Assert.Equal(int.MaxValue, (int)(new EnInt(int.MinValue) - 1));
        Assert.Equal(7, (int)(3 + new EnInt(4)));
        Assert.Equal(-3, (int)(new EnInt(-7) / 2));
        // Plain int division of the minimum by -1 throws in C#, so the operator has to handle this
        // pair itself and wrap to the minimum, with the wrapper on either side.
        Assert.Equal(int.MinValue, (int)(new EnInt(int.MinValue) / -1));
        Assert.Equal(int.MinValue, (int)(int.MinValue / new EnInt(-1)));
    }

    [Fact]
    public void A_default_value_reads_zero_and_counts_up_from_it()
    {
        EnInt count = default;

        // A zeroed struct never ran a constructor, so its raw content of 0 must be read as the
        // number 0 and not be unscrambled into something else.
        Assert.Equal(0, (int)count);
        Assert.Equal(3, (int)(count + 3));
        Assert.Equal(new EnInt(0), count);
        Assert.Equal(0, (int)new EnInt { v = 0 });
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(-7, -3)]
    public void Multiplying_by_a_float_truncates_toward_zero(int value, int expected)
    {
        // 7 times 0.5 is 3.5 and gives 3; -7 gives -3.5 and then -3, where rounding down would
        // give -4.
        Assert.Equal(expected, new EnInt(value) * 0.5f);
    }

    [Fact]
    public void Equality_holds_between_scrambled_values_only()
    {
        Assert.True(new EnInt(5).Equals(new EnInt(5)));
        Assert.True(new EnInt(5).Equals((object)new EnInt(5)));
        // A boxed int is not equal even with the same number, although the hash codes agree.
        Assert.False(new EnInt(5).Equals((object)5));
        Assert.Equal(5.GetHashCode(), new EnInt(5).GetHashCode());
        Assert.True(new EnInt(4) < 5 && new EnInt(6) >= new EnInt(6));
    }

    [Fact]
    public void A_value_made_before_a_key_change_keeps_reading_and_moves_to_the_new_key()
    {
        new GameContext().Enter();
        var before = new EnInt(42);
        var oldForm = before.GetEncrypted();

        EnInt.SetNewCryptoKey(0x13572468);

        Assert.Equal(42, (int)before);
        var newForm = before.GetEncrypted();
        Assert.NotEqual(oldForm, newForm);
        // After the change the value's held form is the one the new key gives for 42, so no trace
        // of the old key remains in it.
        Assert.Equal(newForm, EnInt.EncryptDecrypt(42));
        Assert.Equal(42, (int)before);
    }
}
