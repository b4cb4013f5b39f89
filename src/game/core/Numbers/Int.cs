using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tarnhold.Game.V_SDKInt;

/// <summary>
/// A signed whole number of any size, kept as its decimal text. Two objects of the same value are <c>==</c> but not
/// <see cref="Equals(object)"/>, which is identity.
/// </summary>
public class Int : IComparable
{
    public const string DivideByZeroMessage = "除零错误！";

    public static readonly Int Zero = new();

    public Int() => Body = "0";

    /// <exception cref="FormatException">The text is not a whole number.</exception>
    public Int(string? numStr) => Body = string.IsNullOrEmpty(numStr) ? "0" : Trim(numStr);

    /// <summary>Made from text that is in normal form already.</summary>
    private protected Int(string body, bool isNormal) => Body = body;

    /// <summary>An optional "-" and digits without leading zeros; zero is "0".</summary>
    public string Body { get; protected set; }

    /// <summary>How many characters follow the sign.</summary>
    public int Length => Body.Length - SignLength;

    /// <summary>Not negative.</summary>
    public bool IsPositive => !Body.StartsWith('-') || Body.AsSpan(1).TrimStart('0').IsEmpty;

    private int SignLength => Body.StartsWith('-') || Body.StartsWith('+') ? 1 : 0;

    /// <summary>The digit at that place, counted after the sign.</summary>
    public int this[int index] => Body[SignLength + index] - '0';

    /// <summary>The normal form of a whole number.</summary>
    /// <exception cref="FormatException">The text holds anything but a sign and digits.</exception>
    public static string Trim(string numStr)
    {
        ReadOnlySpan<char> text = numStr.AsSpan().Trim();
        if (text.StartsWith('+'))
            text = text[1..];
        bool isNegative = text.StartsWith('-');
        ReadOnlySpan<char> digits = isNegative ? text[1..] : text;
        if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9'))
            throw new FormatException($"\"{numStr}\" is not a whole number.");

        digits = digits.TrimStart('0');
        return digits.IsEmpty ? "0" : (isNegative ? "-" : "") + digits.ToString();
    }

    public void Trim() => Body = Trim(Body);

    public Int Absolute() => SignLength > 0 ? new Int(Body[1..]) : this;

    public override string ToString() => Body;

    public Float ToFloat() => new(Body);

    /// <exception cref="ArgumentException">The other value is not a number of this kind.</exception>
    public int CompareTo(object? obj) => obj switch
    {
        Float other => Math.Sign(Float.Compare(ToFloat(), other)),
        Int other when this is Float => Math.Sign(Float.Compare(ToFloat(), other.ToFloat())),
        Int other => Math.Sign(Compare(this, other)),
        _ => throw new ArgumentException($"{obj} is not a {nameof(Int)}.", nameof(obj)),
    };

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public static implicit operator string(Int value) => value.Body;

    public static implicit operator Int(long value) => new(value.ToString(CultureInfo.InvariantCulture), true);

    public static implicit operator Int(string value) => new(value);

    // A decimal on either side makes the operation a decimal one, so its fraction is neither lost nor misread.
    public static bool operator >(Int left, Int right) => Compare(left, right) > 0;

    public static bool operator <(Int left, Int right) => Compare(left, right) < 0;

    public static bool operator >=(Int left, Int right) => Compare(left, right) >= 0;

    public static bool operator <=(Int left, Int right) => Compare(left, right) <= 0;

    public static bool operator ==(Int? left, Int? right) =>
        left is null || right is null ? left is null && right is null : Compare(left, right) == 0;

    public static bool operator !=(Int? left, Int? right) => !(left == right);

    public static Int operator +(Int left, Int right) =>
        IsDecimal(left, right) ? Float.Of(left) + Float.Of(right) : Make(ValueOf(left) + ValueOf(right));

    public static Int operator -(Int left, Int right) =>
        IsDecimal(left, right) ? Float.Of(left) - Float.Of(right) : Make(ValueOf(left) - ValueOf(right));

    public static Int operator *(Int left, Int right) =>
        IsDecimal(left, right) ? Float.Of(left) * Float.Of(right) : Make(ValueOf(left) * ValueOf(right));

    /// <summary>Truncated toward zero between whole numbers; with a decimal, a decimal quotient.</summary>
    /// <exception cref="DivideByZeroException">The divisor is zero.</exception>
    public static Int operator /(Int left, Int right) =>
        IsDecimal(left, right) ? Float.Of(left) / Float.Of(right) : Make(ValueOf(left) / Divisor(right));

    /// <summary>Has the sign of the dividend.</summary>
    /// <exception cref="DivideByZeroException">The divisor is zero.</exception>
    public static Int operator %(Int left, Int right) =>
        IsDecimal(left, right) ? Float.Of(left) % Float.Of(right) : Make(ValueOf(left) % Divisor(right));

    public static string operator +(string left, Int right) => left + right.Body;

    public static string operator +(Int left, string right) => left.Body + right;

    // A value of any other kind takes part through its text.
    public static bool operator >(Int left, object right) => left > Of(right);

    public static bool operator <(Int left, object right) => left < Of(right);

    public static bool operator >=(Int left, object right) => left >= Of(right);

    public static bool operator <=(Int left, object right) => left <= Of(right);

    public static bool operator ==(Int? left, object? right) => left == OfOrNull(right);

    public static bool operator !=(Int? left, object? right) => left != OfOrNull(right);

    public static Int operator +(Int left, object right) => left + Of(right);

    public static Int operator -(Int left, object right) => left - Of(right);

    public static Int operator *(Int left, object right) => left * Of(right);

    public static Int operator /(Int left, object right) => left / Of(right);

    public static Int operator %(Int left, object right) => left % Of(right);

    public static bool operator >(object left, Int right) => Of(left) > right;

    public static bool operator <(object left, Int right) => Of(left) < right;

    public static bool operator >=(object left, Int right) => Of(left) >= right;

    public static bool operator <=(object left, Int right) => Of(left) <= right;

    public static bool operator ==(object? left, Int? right) => OfOrNull(left) == right;

    public static bool operator !=(object? left, Int? right) => OfOrNull(left) != right;

    public static Int operator +(object left, Int right) => Of(left) + right;

    public static Int operator -(object left, Int right) => Of(left) - right;

    public static Int operator *(object left, Int right) => Of(left) * right;

    public static Int operator /(object left, Int right) => Of(left) / right;

    public static Int operator %(object left, Int right) => Of(left) % right;

    /// <summary>A value of another kind through its invariant text; a fractional kind gives a decimal.</summary>
    private static Int Of(object value) => value switch
    {
        Int number => number,
        float or double or decimal or Half => Float.Of(value),
        _ => new Int(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    private static Int? OfOrNull(object? value) => value is null ? null : Of(value);

    private static Int Make(BigInteger value) => new(value.ToString(CultureInfo.InvariantCulture), true);

    private static bool IsDecimal(Int left, Int right) => left is Float || right is Float;

    private static BigInteger ValueOf(Int value) => BigInteger.Parse(value.Body, CultureInfo.InvariantCulture);

    private static BigInteger Divisor(Int value) => ValueOf(value) is { IsZero: false } divisor
        ? divisor
        : throw new DivideByZeroException(DivideByZeroMessage);

    private static int Compare(Int left, Int right) => IsDecimal(left, right)
        ? Float.Compare(Float.Of(left), Float.Of(right))
        : ValueOf(left).CompareTo(ValueOf(right));
}
