using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// A 32-bit integer that never holds its plain value in memory: it keeps the value scrambled with the key it was
/// scrambled with, and behaves like an int in conversions, arithmetic, comparisons, equality, hashing and text.
/// </summary>
public struct EnInt : IEquatable<EnInt>, IFormattable
{
    /// <summary>The current context's key, taken by every new value; the built-in one on a flow without a context.</summary>
    private static int CryptoKey => DataCfg.ValuesOnThisFlow?.enIntCryptoKey ?? TunableValues.DefaultEnIntCryptoKey;

    private int currentCryptoKey;
    private int hiddenValue;

    public EnInt(int value)
    {
        currentCryptoKey = CryptoKey;
        hiddenValue = EncryptDecrypt(value, CryptoKey);
    }

    /// <summary>The plain value.</summary>
    public int v
    {
        readonly get => InternalEncryptDecrypt();
        set
        {
            currentCryptoKey = CryptoKey;
            hiddenValue = EncryptDecrypt(value, CryptoKey);
        }
    }

    /// <summary>Scrambles or unscrambles with <paramref name="key"/> (the context's key for 0); applying it twice gives the value back.</summary>
    public static int EncryptDecrypt(int value, int key) => value ^ (key == 0 ? CryptoKey : key);

    public static int EncryptDecrypt(int value) => EncryptDecrypt(value, 0);

    /// <summary>Replaces the context's key; values made earlier keep reading through their own key.</summary>
    public static void SetNewCryptoKey(int newKey) => DataCfg.Values.enIntCryptoKey = newKey;

    /// <summary>The scrambled form under the context's key, moving this value to that key when needed.</summary>
    public int GetEncrypted()
    {
        if (currentCryptoKey != CryptoKey)
        {
            var plain = InternalEncryptDecrypt();
            hiddenValue = EncryptDecrypt(plain, CryptoKey);
            currentCryptoKey = CryptoKey;
        }
        return hiddenValue;
    }

    /// <summary>Stores an already scrambled form; the key stays as it is.</summary>
    public void SetEncrypted(int encrypted) => hiddenValue = encrypted;

    /// <summary>The plain value; a default value, never given one, reads 0 as a default int does.</summary>
    public readonly int InternalEncryptDecrypt() =>
        currentCryptoKey == 0 && hiddenValue == 0 ? 0 : EncryptDecrypt(hiddenValue, currentCryptoKey);

    public static implicit operator EnInt(int value) => new(value);

    public static implicit operator int(EnInt value) => value.v;

    public static EnInt operator ++(EnInt a) => new(unchecked(a.v + 1));

    public static EnInt operator --(EnInt a) => new(unchecked(a.v - 1));

    public static EnInt operator +(EnInt a, EnInt b) => new(unchecked(a.v + b.v));

    public static EnInt operator +(EnInt a, int b) => new(unchecked(a.v + b));

    public static EnInt operator +(int a, EnInt b) => new(unchecked(a + b.v));

    public static EnInt operator -(EnInt a, EnInt b) => new(unchecked(a.v - b.v));

    public static EnInt operator -(EnInt a, int b) => new(unchecked(a.v - b));

    public static EnInt operator -(int a, EnInt b) => new(unchecked(a - b.v));

    public static EnInt operator *(EnInt a, EnInt b) => new(unchecked(a.v * b.v));

    public static EnInt operator *(EnInt a, int b) => new(unchecked(a.v * b));

    public static EnInt operator *(int a, EnInt b) => new(unchecked(a * b.v));

    /// <summary>The product in single precision, truncated toward zero.</summary>
    public static int operator *(EnInt a, float b) => (int)(a.v * b);

    public static EnInt operator /(EnInt a, EnInt b) => new(Divide(a.v, b.v));

    public static EnInt operator /(EnInt a, int b) => new(Divide(a.v, b));

    public static EnInt operator /(int a, EnInt b) => new(Divide(a, b.v));

    public static bool operator <(EnInt a, EnInt b) => a.v < b.v;

    public static bool operator <=(EnInt a, EnInt b) => a.v <= b.v;

    public static bool operator >(EnInt a, EnInt b) => a.v > b.v;

    public static bool operator >=(EnInt a, EnInt b) => a.v >= b.v;

    public static bool operator <(EnInt a, int b) => a.v < b;

    public static bool operator <=(EnInt a, int b) => a.v <= b;

    public static bool operator >(EnInt a, int b) => a.v > b;

    public static bool operator >=(EnInt a, int b) => a.v >= b;

    /// <summary>Division that wraps like the other operators: int.MinValue / -1 is int.MinValue, not an overflow.</summary>
    private static int Divide(int a, int b) => b == -1 ? unchecked(-a) : a / b;

    /// <summary>True only for another <see cref="EnInt"/> with the same plain value (a plain int is not equal).</summary>
    public override readonly bool Equals(object? obj) => obj is EnInt other && Equals(other);

    public readonly bool Equals(EnInt b) => v == b.v;

    public override readonly int GetHashCode() => v.GetHashCode();

    public override readonly string ToString() => v.ToString();

    public readonly string ToString(string? format) => v.ToString(format);

    public readonly string ToString(IFormatProvider? provider) => v.ToString(provider);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) => v.ToString(format, formatProvider);
}
