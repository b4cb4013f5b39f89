/*
 * Checks two number types that are built from text: Int for whole numbers of unlimited length and
 * Float for decimals. Most tests pass text in, through a constructor or an implicit conversion,
 * and compare Body or ToString with the exact digits expected. Later tests mix the two types with
 * plain numbers, boxed values and strings, and cover text that is refused and division by zero.
 * The tests share no state, and the one that changes the current culture puts it back.
 */
using System.Globalization;
using Tarnhold.Game.V_SDKInt;

namespace Tarnhold.Tests;

public sealed class BigNumberTests
{
    /// <summary>
    /// Normal text has no leading zeros, no plus sign, no surrounding blanks and no sign on zero,
    /// so "-000" becomes "0". A null counts as zero, whereas text made of blanks alone throws in
    /// TextThatIsNotANumberIsRejected.
    /// </summary>
    [Theory]
    [InlineData("007", "7")]
    [InlineData("-000", "0")]
    [InlineData("+12", "12")]
    [InlineData(null, "0")]
    [InlineData("  -5 ", "-5")]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567890")]
    public void WholeNumbersKeepTheirNormalText(string? text, string body) => Assert.Equal(body, new Int(text).Body);

    /// <summary>
    /// Division cuts toward zero and the remainder takes the sign of the left side, so the two fit
    /// together: -7 / 2 is -3, -7 % 2 is -1, and -3 * 2 - 1 gives -7 again. The last case squares a
    /// 20-digit number, which no 64-bit integer could hold.
    /// </summary>
    [Theory]
    [InlineData("12", "-", "5", "7")]
    [InlineData("5", "-", "12", "-7")]
    [InlineData("-5", "-", "0", "-5")]
    [InlineData("0", "-", "5", "-5")]
    [InlineData("-3", "-", "-8", "5")]
    [InlineData("99", "+", "1", "100")]
    [InlineData("-7", "+", "3", "-4")]
    [InlineData("123", "*", "45", "5535")]
    [InlineData("-4", "*", "25", "-100")]
    [InlineData("7", "/", "2", "3")]
    [InlineData("-7", "/", "2", "-3")]
    [InlineData("7", "%", "-2", "1")]
    [InlineData("-7", "%", "2", "-1")]
    [InlineData("-2", "%", "5", "-2")]
    [InlineData("99999999999999999999", "*", "99999999999999999999", "9999999999999999999800000000000000000001")]
    public void WholeNumberArithmetic(string left, string operation, string right, string result)
    {
        Int a = left, b = right;
        // The last arm takes whatever is not listed above, so a new operator needs an arm of its
        // own or it is computed as a remainder.
        Int answer = operation switch
        {
            "+" => a + b,
            "-" => a - b,
            "*" => a * b,
            "/" => a / b,
            _ => a % b,
        };

        Assert.Equal(result, answer.ToString());
    }

    /// <summary>
    /// Zeros that end the fraction go, and so does a point with nothing after it. A missing whole
    /// part is not filled in: ".5" stays ".5".
    /// </summary>
    [Theory]
    [InlineData("1.50", "1.5")]
    [InlineData("-0.0", "0")]
    [InlineData("00123.4500", "123.45")]
    [InlineData("-007.50", "-7.5")]
    [InlineData("0.000", "0")]
    [InlineData("5.", "5")]
    [InlineData(".5", ".5")]
    public void DecimalsKeepTheirNormalText(string text, string body) => Assert.Equal(body, new Float(text).Body);

    /// <summary>
    /// DotIndex places the point relative to the first digit that is not zero: the value is
    /// 0.digits times ten to the power DotIndex. So 123.45 is 0.12345 with 3, and 0.0045 is 0.45
    /// with -2. The digits and both parts come without the sign, and a missing fraction reads "0".
    /// </summary>
    [Theory]
    [InlineData("123.45", 3, "12345", "123", "45")]
    [InlineData("0.0045", -2, "45", "0", "0045")]
    [InlineData("-12.5", 2, "125", "12", "5")]
    [InlineData("100", 3, "100", "100", "0")]
    public void DecimalsTellTheirParts(string text, long dotIndex, string digits, string intPart, string floatPart)
    {
        var number = new Float(text);

        Assert.Equal(
            (dotIndex, digits, intPart, floatPart),
            (number.DotIndex, number.BodyNoDotNoSignal, number.IntPart, number.FloatPart));
    }

    /// <summary>
    /// A quotient that does not end is cut off and not rounded, which is why -2 / 3 ends in 6 and
    /// not in 7. Sums are exact in decimal: 0.1 + 0.2 gives 0.3 with no binary remainder.
    /// </summary>
    [Theory]
    [InlineData("1", "+", "1", "2")]
    [InlineData("0.1", "+", "0.2", "0.3")]
    [InlineData("1.5", "-", "2", "-0.5")]
    [InlineData("1.25", "*", "0.2", "0.25")]
    [InlineData("2", "/", "4", "0.5")]
    [InlineData("10", "/", "4", "2.5")]
    [InlineData("1", "/", "3", "0.33333333333333333333333333333333333333333333333333")]
    [InlineData("-2", "/", "3", "-0.66666666666666666666666666666666666666666666666666")]
    public void DecimalArithmetic(string left, string operation, string right, string result)
    {
        Float a = left, b = right;
        Float answer = operation switch
        {
            "+" => a + b,
            "-" => a - b,
            "*" => a * b,
            _ => a / b,
        };

        Assert.Equal(result, answer.ToString());
    }

    [Fact]
    public void ComparisonsFollowTheValue()
    {
        // The values must stay in rising order without duplicates, because the loops take the
        // order of the indexes as the expected order of the values. Pairs such as -2 and -1.5, or
        // 1.9 and 2, would come out wrong if text or length were compared.
        Float[] ordered = ["-2", "-1.5", "0", "0.25", "0.5", "1.9", "2", "2.1"];
        for (int i = 0; i < ordered.Length; i++)
        {
            for (int j = 0; j < ordered.Length; j++)
            {
                Assert.Equal(i > j, ordered[i] > ordered[j]);
                Assert.Equal(i <= j, ordered[i] <= ordered[j]);
                Assert.Equal(i == j, ordered[i] == ordered[j]);
            }
        }

        Assert.True(new Int("-10") < new Int("-9"));
        // Compared as text, "100" would come before "99"; the number of digits has to count first.
        Assert.True(new Int("100") >= new Int("99"));
        Assert.Equal([-1, 0, 1], new Int[] { "4", "5", "6" }.Select(value => value.CompareTo(new Int("5"))));
        // The operators accept a plain int, but CompareTo does not convert one and throws.
        Assert.Throws<ArgumentException>(() => new Int("5").CompareTo(5));
    }

    [Fact]
    public void OtherKindsTakePartThroughTheirText()
    {
        Int twelve = "12";
        Float half = "0.5";

        Assert.Equal("17", (twelve + 5).ToString());
        // The cast to object selects the operator at compile time, so the boxed route needs a
        // check apart from the int one.
        Assert.Equal("17", (twelve + (object)5).ToString());
        Assert.Equal("12.5", (half + twelve).ToString());
        Assert.Equal("1.75", (half + 1.25f).ToString());
        Assert.True(twelve > (object)11);
        // Beside a string, + joins text; reading "x" as a number would throw.
        Assert.Equal("x12", "x" + twelve);
        Assert.Equal("12x", twelve + "x");
        // The fraction is dropped toward zero; rounding down would give -4.
        Assert.Equal("-3", new Float("-3.99").ToInt().ToString());
    }

    /// <summary>
    /// The digits are those of the float's shortest text with the exponent written out, not of its
    /// exact binary value, so 0.1f gives "0.1". The literal -1.5e-45f is stored as the smallest
    /// float, whose text is -1E-45, hence the single 1 in the 45th place.
    /// </summary>
    [Theory]
    [InlineData(1e10f, "10000000000")]
    [InlineData(1e-5f, "0.00001")]
    [InlineData(3.4e38f, "340000000000000000000000000000000000000")]
    [InlineData(-1.5e-45f, "-0.000000000000000000000000000000000000000000001")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-0f, "0")]
    public void AFloatBecomesTheDecimalItsTextNames(float value, string body)
    {
        Float number = value;

        Assert.Equal(body, number.Body);
    }

    /// <summary>No decimal is their value, and an implicit conversion does not throw.</summary>
    [Theory]
    [InlineData(float.NaN, "0")]
    [InlineData(float.PositiveInfinity, "340282350000000000000000000000000000000")]
    [InlineData(float.NegativeInfinity, "-340282350000000000000000000000000000000")]
    public void AFloatThatIsNoNumberCountsAsTheNearestDecimal(float value, string body)
    {
        Float number = value;

        Assert.Equal(body, number.Body);
        // The boxed value must convert as the implicit one does, and adding and removing 1 must
        // not lose any of the 39 digits.
        Assert.Equal(body, (new Float("1") + (object)value - 1).Body);
    }

    [Fact]
    public void WholeNumbersAndDecimalsMixInEveryOperation()
    {
        Int seven = "7";
        // The variable is declared as Int yet keeps its fraction, so the operators have to go by
        // the value held and not by the declared type: 7.5 % 2 is 1.5, where 7 % 2 would be 1.
        Int sevenAndAHalf = new Float("7.5");
        Float twoAndAHalf = "2.5";

        Assert.Equal("2", (seven % twoAndAHalf).ToString());
        Assert.Equal("1.5", (new Float("7.5") % 2).ToString());
        Assert.Equal("-1.5", (new Float("-7.5") % 2).ToString());
        Assert.Equal("1.5", (sevenAndAHalf % 2).ToString());
        Assert.Equal("8.5", (sevenAndAHalf + 1).ToString());
        Assert.Equal("3", (sevenAndAHalf / twoAndAHalf).ToString());
        Assert.Equal("18.75", (sevenAndAHalf * twoAndAHalf).ToString());
        Assert.True(sevenAndAHalf > seven);
        Assert.True(seven < (object)7.25);
        Assert.Equal("9.5", (seven + 2.5f).ToString());
        // The text of this double has an exponent, which is expanded here, although Float refuses
        // "1e5" when it is given as text.
        Assert.Equal("7.00001", (seven + (object)1e-5).ToString());
        Assert.Equal("除零错误！", Assert.Throws<DivideByZeroException>(() => twoAndAHalf % 0).Message);
    }

    [Fact]
    public void OtherKindsAreReadInTheInvariantFormWhateverTheLanguage()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German text writes 2.5 as "2,5", so a conversion that used the current culture would
            // not give the sums below.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("3.75", (new Float("1.25") + (object)2.5).ToString());
            Assert.Equal("3.5", (new Int("1") + (object)2.5m).ToString());
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests do not run with German
            // formats.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void EqualValuesAreNotTheSameObject()
    {
        Int a = "5", b = "5";

        // The == operator compares values while Equals compares objects, so equal numbers have to
        // be compared with == or by their text.
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.False(a == null);
    }

    [Theory]
    [InlineData("12a")]
    [InlineData("1 2")]
    [InlineData("-")]
    [InlineData("+")]
    [InlineData("   ")]
    [InlineData("0x10")]
    public void TextThatIsNotANumberIsRejected(string text)
    {
        Assert.Throws<FormatException>(() => new Int(text));
        Assert.Throws<FormatException>(() => new Float(text));
    }

    /// <summary>
    /// A point needs a digit on at least one side: "5." and ".5" are read, a lone point is not.
    /// </summary>
    [Theory]
    [InlineData("1.2.3")]
    [InlineData(".")]
    [InlineData("1e5")]
    public void OnlyOnePointIsADecimal(string text) => Assert.Throws<FormatException>(() => new Float(text));

    [Fact]
    public void DivisionByZeroSaysSo()
    {
        Assert.Equal("除零错误！", Assert.Throws<DivideByZeroException>(() => new Int("1") / Int.Zero).Message);
        Assert.Equal("除零错误！", Assert.Throws<DivideByZeroException>(() => new Int("1") % "0").Message);
        // The divisor is judged by its value, so "0.0" is caught just as "0" is.
        Assert.Equal("除零错误！", Assert.Throws<DivideByZeroException>(() => new Float("1") / "0.0").Message);
    }
}
