using System.Globalization;
using System.Text;

namespace Tarnhold.Game.V_SDKInt;

/// <summary>A signed decimal number of any size, kept as its text. Division stops at a set precision.</summary>
public class Float : Int
{
    /// <summary>How many digits after the point a division gives; the rest is cut off, not rounded.</summary>
    public const int DividResaultPrecision = 50;

    public Float()
        : this("0")
    {
    }

    /// <exception cref="FormatException">The text is not a decimal number.</exception>
    public Float(string? body)
        : base(string.IsNullOrEmpty(body) ? "0" : Trim(body), true)
    {
        int first = Body.AsSpan().IndexOfAnyInRange('1', '9') is >= 0 and var found ? found : 0;
        int point = Body.IndexOf('.');
        DotIndex = point < 0 ? Body.Length - first : point - first + (first > point ? 1 : 0);
        BodyNoDotNoSignal = Int.Trim(Body[first..].Replace(".", "", StringComparison.Ordinal));
    }

    /// <summary>The digits from the first one that is not zero, without the point.</summary>
    public string BodyNoDotNoSignal { get; }

    /// <summary>
    /// Where the point stands, counted from the first digit that is not zero; zero or less below 1, where its negation
    /// is the number of zeros between the point and that digit.
    /// </summary>
    public long DotIndex { get; }

    public string IntPart => DotIndex <= 0 ? "0" : BodyNoDotNoSignal[..(int)DotIndex];

    public string FloatPart => DotIndex switch
    {
        _ when DotIndex == BodyNoDotNoSignal.Length => "0",
        0 => BodyNoDotNoSignal,
        > 0 => BodyNoDotNoSignal[(int)DotIndex..],
        _ => new string('0', (int)-DotIndex) + BodyNoDotNoSignal,
    };

    public int IntPartLength => IntPart.Length;

    public int FloatPartLength => FloatPart == "0" ? 0 : FloatPart.Length;

    private bool IsNegative => !IsPositive;

    /// <summary>The normal form of a decimal: no leading zeros, no trailing zeros after the point.</summary>
    /// <exception cref="FormatException">The text holds anything but a sign, digits and one point.</exception>
    public static new string Trim(string numStr)
    {
        ReadOnlySpan<char> text = numStr.AsSpan().Trim();
        if (text.StartsWith('+'))
            text = text[1..];
        bool isNegative = text.StartsWith('-');
        string digits = (isNegative ? text[1..] : text).ToString();
        if (!IsDecimal(digits))
            throw new FormatException($"\"{numStr}\" is not a decimal number.");

        if (digits.Contains('.'))
            digits = digits.TrimEnd('0').TrimEnd('.');
        int start = 0;
        while (start < digits.Length - 1 && digits[start] == '0' && digits[start + 1] != '.')
            start++;
        digits = digits[start..];
        return isNegative && digits != "0" ? "-" + digits : digits;
    }

    public new Float Absolute() => Body.StartsWith('-') ? new Float(Body[1..]) : this;

    public override string ToString() => Body;

    /// <summary>Cut toward zero.</summary>
    public Int ToInt() => new(IsNegative ? "-" + IntPart : IntPart);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();

    public static implicit operator Float(long value) => new(value.ToString(CultureInfo.InvariantCulture));

    public static implicit operator Float(string value) => new(value);

    /// <summary>
    /// The float's shortest text that reads back as the same float, written out without an exponent. No decimal is
    /// the value of a float that is not a number, nor of an infinite one, and a conversion that the compiler makes
    /// unasked must not throw: the one counts as 0, the other as the largest float of its sign.
    /// </summary>
    public static implicit operator Float(float value) => new(Plain(float.IsNaN(value) ? "0"
        : float.IsInfinity(value) ? Finite(value).ToString("R", CultureInfo.InvariantCulture)
        : value.ToString("R", CultureInfo.InvariantCulture)));

    public static bool operator >(Float left, Float right) => Compare(left, right) > 0;

    public static bool operator <(Float left, Float right) => Compare(left, right) < 0;

    public static bool operator >=(Float left, Float right) => Compare(left, right) >= 0;

    public static bool operator <=(Float left, Float right) => Compare(left, right) <= 0;

    public static bool operator ==(Float? left, Float? right) =>
        left is null || right is null ? left is null && right is null : Compare(left, right) == 0;

    public static bool operator !=(Float? left, Float? right) => !(left == right);

    public static Float operator +(Float left, Float right)
    {
        var (a, b) = (Exact.Of(left), Exact.Of(right));
        int scale = Math.Max(a.Scale, b.Scale);
        return Make(a.To(scale) + b.To(scale), scale);
    }

    public static Float operator -(Float left, Float right) => left + Negate(right);

    public static Float operator *(Float left, Float right)
    {
        var (a, b) = (Exact.Of(left), Exact.Of(right));
        return Make(a.Digits * b.Digits, a.Scale + b.Scale);
    }

    /// <exception cref="DivideByZeroException">The divisor is zero.</exception>
    public static Float operator /(Float left, Float right)
    {
        var (a, b) = (Exact.Of(left), Exact.Of(right));
        if (b.Digits.IsZero)
            throw new DivideByZeroException(DivideByZeroMessage);

        int scale = Math.Max(a.Scale, b.Scale);
        BigInteger dividend = a.To(scale) * BigInteger.Pow(10, DividResaultPrecision);
        return Make(dividend / b.To(scale), DividResaultPrecision);
    }

    /// <summary>What is left after taking the divisor away a whole number of times; it has the dividend's sign.
    /// </summary>
    /// <exception cref="DivideByZeroException">The divisor is zero.</exception>
    public static Float operator %(Float left, Float right)
    {
        var (a, b) = (Exact.Of(left), Exact.Of(right));
        if (b.Digits.IsZero)
            throw new DivideByZeroException(DivideByZeroMessage);

        int scale = Math.Max(a.Scale, b.Scale);
        return Make(a.To(scale) % b.To(scale), scale);
    }

    // A whole number, or a value of any other kind, takes part as a decimal made from its text.
    public static bool operator >(Float left, Int right) => left > Of(right);

    public static bool operator <(Float left, Int right) => left < Of(right);

    public static bool operator >=(Float left, Int right) => left >= Of(right);

    public static bool operator <=(Float left, Int right) => left <= Of(right);

    public static bool operator ==(Float? left, Int? right) => left == OfOrNull(right);

    public static bool operator !=(Float? left, Int? right) => left != OfOrNull(right);

    public static Float operator +(Float left, Int right) => left + Of(right);

    public static Float operator -(Float left, Int right) => left - Of(right);

    public static Float operator *(Float left, Int right) => left * Of(right);

    public static Float operator /(Float left, Int right) => left / Of(right);

    public static Float operator %(Float left, Int right) => left % Of(right);

    public static bool operator >(Int left, Float right) => Of(left) > right;

    public static bool operator <(Int left, Float right) => Of(left) < right;

    public static bool operator >=(Int left, Float right) => Of(left) >= right;

    public static bool operator <=(Int left, Float right) => Of(left) <= right;

    public static bool operator ==(Int? left, Float? right) => OfOrNull(left) == right;

    public static bool operator !=(Int? left, Float? right) => OfOrNull(left) != right;

    public static Float operator +(Int left, Float right) => Of(left) + right;

    public static Float operator -(Int left, Float right) => Of(left) - right;

    public static Float operator *(Int left, Float right) => Of(left) * right;

    public static Float operator /(Int left, Float right) => Of(left) / right;

    public static Float operator %(Int left, Float right) => Of(left) % right;

    public static bool operator >(Float left, object right) => left > Of(right);

    public static bool operator <(Float left, object right) => left < Of(right);

    public static bool operator >=(Float left, object right) => left >= Of(right);

    public static bool operator <=(Float left, object right) => left <= Of(right);

    public static bool operator ==(Float? left, object? right) => left == OfOrNull(right);

    public static bool operator !=(Float? left, object? right) => left != OfOrNull(right);

    public static Float operator +(Float left, object right) => left + Of(right);

    public static Float operator -(Float left, object right) => left - Of(right);

    public static Float operator *(Float left, object right) => left * Of(right);

    public static Float operator /(Float left, object right) => left / Of(right);

    public static Float operator %(Float left, object right) => left % Of(right);

    public static bool operator >(object left, Float right) => Of(left) > right;

    public static bool operator <(object left, Float right) => Of(left) < right;

    public static bool operator >=(object left, Float right) => Of(left) >= right;

    public static bool operator <=(object left, Float right) => Of(left) <= right;

    public static bool operator ==(object? left, Float? right) => OfOrNull(left) == right;

    public static bool operator !=(object? left, Float? right) => OfOrNull(left) != right;

    public static Float operator +(object left, Float right) => Of(left) + right;

    public static Float operator -(object left, Float right) => Of(left) - right;

    public static Float operator *(object left, Float right) => Of(left) * right;

    public static Float operator /(object left, Float right) => Of(left) / right;

    public static Float operator %(object left, Float right) => Of(left) % right;

    internal static int Compare(Float left, Float right)
    {
        var (a, b) = (Exact.Of(left), Exact.Of(right));
        int scale = Math.Max(a.Scale, b.Scale);
        return a.To(scale).CompareTo(b.To(scale));
    }

    private static bool IsDecimal(string digits) =>
        digits.Count(character => character == '.') <= 1
        && digits.Any(char.IsAsciiDigit)
        && digits.All(character => character == '.' || char.IsAsciiDigit(character));

    private static Float Negate(Float value) =>
        value.Body.StartsWith('-') ? value.Absolute() : value.Body == "0" ? value : new Float("-" + value.Body);

    /// <summary>A value of another kind through its text in the invariant form, whatever the device's language.
    /// </summary>
    internal static Float Of(object value) => value switch
    {
        Float number => number,
        Int number => new Float(number.Body),
        float number => number,
        double number => new Float(Plain(double.IsNaN(number) ? "0"
            : Finite(number).ToString("R", CultureInfo.InvariantCulture))),
        Half number => Of((double)number),
        _ => new Float(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    /// <summary>A number's text with its exponent written out: "1E-05" is "0.00001" and "3.4E+38" is 34 and 37 zeros.
    /// </summary>
    /// <exception cref="OverflowException">The text names no finite number.</exception>
    private static string Plain(string text)
    {
        int mark = text.IndexOfAny(['E', 'e']);
        if (mark < 0)
        {
            return IsDecimal(text.TrimStart('-'))
                ? text
                : throw new OverflowException($"{text} has no decimal value.");
        }

        string sign = text.StartsWith('-') ? "-" : "";
        string mantissa = text[sign.Length..mark];
        int exponent = int.Parse(text.AsSpan(mark + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        int point = mantissa.IndexOf('.') is >= 0 and var found ? found : mantissa.Length;
        string digits = mantissa.Replace(".", "", StringComparison.Ordinal);
        int place = point + exponent;
        string plain = place <= 0 ? "0." + new string('0', -place) + digits
            : place >= digits.Length ? digits + new string('0', place - digits.Length)
            : digits[..place] + "." + digits[place..];
        return sign + plain;
    }

    private static float Finite(float value) => Math.Clamp(value, float.MinValue, float.MaxValue);

    private static double Finite(double value) => Math.Clamp(value, double.MinValue, double.MaxValue);

    private static Float? OfOrNull(object? value) => value is null ? null : Of(value);

    /// <summary>Puts the point back, <paramref name="scale"/> digits from the right.</summary>
    private static Float Make(BigInteger digits, int scale)
    {
        string text = BigInteger.Abs(digits).ToString(CultureInfo.InvariantCulture).PadLeft(scale + 1, '0');
        var body = new StringBuilder(digits.Sign < 0 ? "-" : "").Append(text);
        if (scale > 0)
            body.Insert(body.Length - scale, '.');
        return new Float(body.ToString());
    }

    /// <summary>The value as digits over a power of ten.</summary>
    private readonly record struct Exact(BigInteger Digits, int Scale)
    {
        public static Exact Of(Float value)
        {
            string body = value.Body;
            int point = body.IndexOf('.');
            string fraction = point < 0 ? "" : body[(point + 1)..];
            string digits = point < 0 ? body : body[..point] + fraction;
            if (digits is "" or "-")
                digits += "0";
            return new Exact(BigInteger.Parse(digits, CultureInfo.InvariantCulture), fraction.Length);
        }

        public BigInteger To(int scale) => Digits * BigInteger.Pow(10, scale - Scale);
    }
}
